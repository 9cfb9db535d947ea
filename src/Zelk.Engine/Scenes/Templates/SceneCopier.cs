/*
 * Duplicates a tree of scene objects in three passes that share one map from original to copy.
 * CopyTree first makes the objects and attaches their components, CopyMembers then fills the
 * stored members, and SceneObject.Wake runs the hooks last. Members wait until the tree is
 * complete because a reference may point to something further along. The lists originals and
 * created run in step, so the same index gives a component and its copy.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Runtime.InteropServices;

namespace Zelk.Engine.Scenes;

/// <summary>Copies a tree of scene objects through its components' stored members.</summary>
internal sealed class SceneCopier
{
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> originals = [];
    private readonly List<Component> created = [];

    public static SceneObject Copy(SceneObject original, Transform? parent)
    {
        if (original.IsDestroyed)
            throw new InvalidOperationException($"Cannot copy the destroyed object {original.Name}.");

        var copier = new SceneCopier();
        var copy = copier.CopyTree(original, null);
        // Joined only after the walk, so that a parent inside the original's own tree does not put
        // the copy among the things being copied.
        copy.Transform.SetParent(parent, keepWorld: false);
        for (int i = 0; i < copier.originals.Count; i++)
            copier.CopyMembers(copier.originals[i], copier.created[i]);

        SceneObject.Wake(CollectionsMarshal.AsSpan(copier.created));
        return copy;
    }

    private SceneObject CopyTree(SceneObject original, Transform? parent)
    {
        var copy = new SceneObject(original.Name, parent) { Layer = original.Layer, Active = original.Active };
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copies[original] = copy;
        copies[original.Transform] = copy.Transform;

        // Starts at 1 because index 0 holds the transform, which the SceneObject constructor has
        // already made.
        for (int i = 1; i < original.Components.Count; i++)
        {
            var component = original.Components[i];
            originals.Add(component);
            created.Add(copy.Attach(component.GetType()));
            copies[component] = created[^1];
        }

        foreach (var child in original.Transform.Children)
            CopyTree(child.SceneObject, copy.Transform);
        return copy;
    }

    private void CopyMembers(object from, object to)
    {
        foreach (var member in StoredMember.AllOf(from.GetType()))
            member.Set(to, CopyOf(member.Get(from)));
    }

    /// <summary>Lists and plain records are copied; assets, and objects outside the tree, are shared.</summary>
    private object? CopyOf(object? value)
    {
        if (value is null or string or ValueType)
            return value;
        if (copies.TryGetValue(value, out object? known))
            return known;

        if (value is IList items && StoredList.ItemType(value.GetType()) is not null)
            return StoredList.Create(value.GetType(), [.. items.Cast<object?>().Select(CopyOf)]);
        if (value is EngineObject or IEnumerable || value.GetType().GetConstructor(Type.EmptyTypes) is null)
            return value;

        // Entered in the map before its members are copied, so that records referring to each
        // other end at the known copy instead of recursing forever.
        object copy = copies[value] = Activator.CreateInstance(value.GetType())!;
        CopyMembers(value, copy);
        return copy;
    }
}
