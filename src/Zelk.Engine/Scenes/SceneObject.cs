using System;
using System.Collections.Generic;
using System.Reflection;

namespace Zelk.Engine.Scenes;

/// <summary>A node of the scene: a name, a placement, and the components attached to it.</summary>
public sealed class SceneObject : EngineObject
{
    // Replaced, never changed, so that a hook may add and remove components while they are being walked.
    private Component[] components = [];

    /// <summary>Makes an active object at the origin of its parent, on the parent's layer.</summary>
    public SceneObject(string name = "", Transform? parent = null)
    {
        Name = name;
        Layer = parent?.SceneObject.Layer ?? 0;
        IsActive = parent?.SceneObject.IsActive ?? true;
        Transform = (Transform)Attach(new Transform());
        Transform.Link(parent);
    }

    public Transform Transform { get; }

    /// <summary>From 0 to 31; cameras choose what they see by it.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own switch. See <see cref="IsActive"/> for the outcome.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>True when this object and all above it are switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Keeps a root object, and all below it, when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>The transform first, then the others in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    public T Add<T>() where T : Component, new() => (T)Add(typeof(T));

    /// <summary>Adds a component and sets it up before its creation hook runs, as a template would.</summary>
    public T Add<T>(Action<T> prepare) where T : Component, new()
    {
        var component = (T)Attach(new T());
        prepare(component);
        Wake([component]);
        return component;
    }

    public Component Add(Type type)
    {
        var component = Attach(type);
        Wake([component]);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public Component? Get(Type type) => Array.Find(components, type.IsInstanceOfType);

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest such component on this object or above it, active or not.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetAbove<T>();

    /// <summary>The first such component on this object or below it, depth first.</summary>
    public T? GetBelow<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (int i = 0; found is null && i < Transform.ChildCount; i++)
        {
            if (Transform.Child(i).SceneObject is var child && (includeInactive || child.Active))
                found = child.GetBelow<T>(includeInactive);
        }

        return found;
    }

    /// <summary>All such components on this object and below it, depth first.</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectBelow(found, includeInactive);
        return found;
    }

    /// <summary>As <see cref="GetAllBelow{T}"/>, adding to a list of the caller's.</summary>
    public void CollectBelow<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.Child(i).SceneObject is var child && (includeInactive || child.Active))
                child.CollectBelow(found, includeInactive);
        }
    }

    /// <summary>Copies the object and all below it; references into the original then point into the copy.</summary>
    public SceneObject Copy(Transform? parent = null) => SceneCopier.Copy(this, parent);

    /// <summary>Calls the method of that name on each component that has one, and tells whether any had.</summary>
    public bool Send(string method, params object[] arguments)
    {
        const BindingFlags ANY = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var types = Type.GetTypeArray(arguments);
        bool received = false;
        foreach (var component in components)
        {
            if (component.GetType().GetMethod(method, ANY, types) is not { } receiver)
                continue;

            received = true;
            Log.Guard(() => receiver.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        }

        return received;
    }

    /// <summary>Runs every creation hook before any component is enabled.</summary>
    internal static void Wake(ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            component.Create();
        foreach (var component in components)
            component.Refresh();
    }

    /// <summary>Adds a component that sleeps until <see cref="Wake"/>.</summary>
    internal Component Attach(Type type) => ComponentTypes.CanCreate(type)
        ? Attach((Component)Activator.CreateInstance(type, nonPublic: true)!)
        : throw new ArgumentException($"{type.Name} is not a component that can be added.", nameof(type));

    internal void Detach(Component component) => components = Array.FindAll(components, other => other != component);

    internal void RefreshActivity()
    {
        // The whole subtree is switched before the first hook runs, so that no hook sees half of the change.
        if (SpreadActivity())
            Visit(static component => component.Refresh());
    }

    /// <summary>Visits the components of the subtree, parents first, while the visitor is free to change it.</summary>
    internal void Visit(Action<Component> visitor)
    {
        var walk = WalkBuffer.Rent();
        CollectBelow(walk, includeInactive: true);
        foreach (var component in walk)
            visitor(component);
        WalkBuffer.Return(walk);
    }

    private protected override void TearDown()
    {
        RefreshActivity();
        foreach (var component in components.AsSpan(1))
            component.DestroyNow();
        foreach (var child in Transform.ChildrenNow())
            child.SceneObject.DestroyNow();
        Transform.DestroyNow();
    }

    private Component Attach(Component component)
    {
        if (IsBeingDestroyed)
            throw new InvalidOperationException($"Cannot add a component to the destroyed object {Name}.");

        component.AttachTo(this);
        components = [.. components, component];
        return component;
    }

    private bool SpreadActivity()
    {
        bool active = Active && !IsBeingDestroyed && (Transform.Parent?.SceneObject.IsActive ?? true);
        if (IsActive == active)
            return false;

        IsActive = active;
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.Child(i).SceneObject.SpreadActivity();
        return true;
    }

    /// <summary>Pooled objects are switched and moved all the time, and that should make no garbage.</summary>
    private static class WalkBuffer
    {
        private static readonly HostLocal<Stack<List<Component>>> spare = new(() => []);

        public static List<Component> Rent() => spare.Value.TryPop(out var list) ? list : [];

        public static void Return(List<Component> list)
        {
            list.Clear();
            spare.Value.Push(list);
        }
    }
}
