using System;
using System.Collections.Generic;

namespace Battle.Logic;

/// <summary>Live objects by id, in slot order; changes made while it is walked wait for the end of its step.</summary>
internal sealed class Collection<T> where T : CollectionItem
{
    private readonly SlotMap<uint, T> items = new();
    private readonly List<T> itemAdd = [];
    private readonly List<uint> itemRemove = [];
    private bool processing;
    private bool foreaching;
    private bool isClear;

    /// <summary>The items that were added but are not members yet.</summary>
    public IReadOnlyList<T> waiting => itemAdd;

    private bool isDeferring => processing || foreaching;

    /// <summary>The member with this id, which is inactive when its removal is waiting.</summary>
    public T? this[uint uid] => items.GetValueOrDefault(uid);

    public void Add(T? item, bool active)
    {
        if (item is null)
            return;

        item.SetActive(active);

        // A revived figure keeps its id: it takes over the slot of its former self, which then must not be freed.
        itemRemove.Remove(item.uid);
        if (isDeferring)
            itemAdd.Add(item);
        else
            items.Set(item.uid, item);

        // Room for its removal is made now, so that a step in which things merely expire allocates nothing.
        itemRemove.EnsureCapacity(items.Count + itemAdd.Count);
    }

    public void Remove(T? item)
    {
        if (item is null)
            return;

        item.SetActive(false);
        Remove(item.uid);
    }

    public void Remove(uint uid)
    {
        if (isDeferring)
            itemRemove.Add(uid);
        else
            items.Remove(uid);
    }

    public void Clear()
    {
        if (isDeferring)
            isClear = true;
        else
            items.Clear();
        itemAdd.Clear();
        itemRemove.Clear();
    }

    /// <summary>The members, for a <c>foreach</c> statement; changes are deferred until it is left.</summary>
    public Walk Foreach(bool includeInactive = false) => new(this, includeInactive);

    /// <summary>Steps the active members, then applies the waiting adds, removes and clear, in that order.</summary>
    public void Process(float deltaTime)
    {
        processing = true;
        foreach (var item in items)
        {
            if (item.isActive)
                item.Process(deltaTime);
        }
        processing = false;

        if (itemAdd.Count > 0 || itemRemove.Count > 0 || isClear)
            ApplyChanges();
    }

    private void ApplyChanges()
    {
        foreach (var item in itemAdd)
            items.Set(item.uid, item);
        itemAdd.Clear();

        foreach (var uid in itemRemove)
            items.Remove(uid);
        itemRemove.Clear();

        if (!isClear)
            return;
        isClear = false;
        foreach (var item in items)
        {
            if (item.isActive)
                item.OnDropped();
        }
        items.Clear();
    }

    /// <summary>A walk over the members that has not begun yet.</summary>
    public readonly struct Walk(Collection<T> collection, bool includeInactive)
    {
        public Enumerator GetEnumerator() => new(collection, includeInactive);
    }

    /// <summary>Holds the collection deferring from its creation to its disposal.</summary>
    public struct Enumerator : IDisposable
    {
        private readonly Collection<T> collection;
        private readonly bool includeInactive;
        private readonly bool isNested;
        private SlotMap<uint, T>.Enumerator members;

        public Enumerator(Collection<T> collection, bool includeInactive)
        {
            this.collection = collection;
            this.includeInactive = includeInactive;
            members = collection.items.GetEnumerator();
            isNested = collection.foreaching;
            collection.foreaching = true;
        }

        public readonly T Current => members.Current;

        public bool MoveNext()
        {
            while (members.MoveNext())
            {
                if (includeInactive || members.Current.isActive)
                    return true;
            }
            return false;
        }

        public readonly void Dispose() => collection.foreaching = isNested;
    }
}
