using System;
using System.Collections.Generic;

namespace Battle;

/// <summary>A small map that enumerates in slot order; a new entry takes the slot that was freed last.</summary>
/// <remarks>
/// That order decides ties and float sums in a battle, and no library container promises it. A battle's maps hold a
/// handful of entries and are walked far more often than searched, so a key is found by a plain scan.
/// </remarks>
public sealed class SlotMap<TKey, TValue> where TKey : notnull
{
    private const int NO_SLOT = -1;
    private const int FIRST_CAPACITY = 4;

    private Slot[] slots = new Slot[FIRST_CAPACITY];
    private int slotCount;
    private int lastFreed = NO_SLOT;

    public int Count { get; private set; }

    public bool ContainsKey(TKey key) => Find(key) != NO_SLOT;

    public TValue? GetValueOrDefault(TKey key) => Find(key) is var index and not NO_SLOT ? slots[index].value : default;

    /// <summary>Adds an entry, or replaces the value of an existing one in its slot.</summary>
    public void Set(TKey key, TValue value)
    {
        var index = Find(key);
        if (index == NO_SLOT)
            index = TakeSlot();
        slots[index] = new Slot { key = key, value = value, isUsed = true };
    }

    public bool Remove(TKey key)
    {
        var index = Find(key);
        if (index == NO_SLOT)
            return false;

        slots[index] = new Slot { freedBefore = lastFreed };
        lastFreed = index;
        Count--;
        return true;
    }

    /// <summary>Empties the map and, unlike removing every entry, starts the slots over.</summary>
    public void Clear()
    {
        Array.Clear(slots, 0, slotCount);
        slotCount = Count = 0;
        lastFreed = NO_SLOT;
    }

    /// <summary>Enumerates the values.</summary>
    public Enumerator GetEnumerator() => new(this);

    private int Find(TKey key)
    {
        for (var i = 0; i < slotCount; i++)
        {
            if (slots[i].isUsed && EqualityComparer<TKey>.Default.Equals(slots[i].key, key))
                return i;
        }
        return NO_SLOT;
    }

    private int TakeSlot()
    {
        Count++;
        if (lastFreed is var freed and not NO_SLOT)
        {
            lastFreed = slots[freed].freedBefore;
            return freed;
        }

        if (slotCount == slots.Length)
            Array.Resize(ref slots, 2 * slotCount);
        return slotCount++;
    }

    private struct Slot
    {
        public TKey key;
        public TValue value;
        public int freedBefore;
        public bool isUsed;
    }

    /// <summary>Walks the used slots in ascending order.</summary>
    public struct Enumerator(SlotMap<TKey, TValue> map)
    {
        private int index = -1;

        public readonly TValue Current => map.slots[index].value;

        public bool MoveNext()
        {
            while (++index < map.slotCount)
            {
                if (map.slots[index].isUsed)
                    return true;
            }
            return false;
        }
    }
}
