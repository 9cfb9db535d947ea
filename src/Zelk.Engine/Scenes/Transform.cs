using System;
using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Zelk.Engine.Scenes;

/// <summary>Where a scene object stands: its parent, ordered children, position, rotation and scale.</summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = [];
    private Matrix4x4 toWorld;
    private int version;

    // When a transform is stale, so is everything below it.
    private bool isStale = true;

    internal Transform()
    {
    }

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>Its place among its parent's children. A place past either end means that end.</summary>
    public int Index
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public Vector3 LocalPosition { get; set => Change(ref field, value); }

    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    public Vector3 LocalAngles { get => LocalRotation.Angles; set => LocalRotation = Quaternion.FromAngles(value); }

    public Vector3 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * Mirrored(LocalRotation, Parent.Scale);
        set => LocalRotation = Parent is null ? value : Mirrored(Parent.Rotation.Inverse * value, Parent.Scale);
    }

    public Vector3 Angles { get => Rotation.Angles; set => Rotation = Quaternion.FromAngles(value); }

    /// <summary>The product of the scales from the root down; exact unless uneven ones are rotated.</summary>
    public Vector3 Scale => Parent is null ? LocalScale : Parent.Scale * LocalScale;

    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>The matrix from local to world space.</summary>
    public ref readonly Matrix4x4 ToWorld
    {
        get
        {
            if (isStale)
                Recompute();
            return ref toWorld;
        }
    }

    /// <summary>Differs from its last reading whenever the placement in the world may have changed.</summary>
    public int Version
    {
        get
        {
            if (isStale)
                Recompute();
            return version;
        }
    }

    private List<Transform> Siblings => Parent?.children ?? Host.Current.World.Roots;

    public Transform Child(int index) => children[index];

    /// <summary>The children as they are now, for a walk that changes them.</summary>
    public Transform[] ChildrenNow() => [.. children];

    /// <summary>Follows a path of names, where "." is this object and ".." its parent. Inactive ones count.</summary>
    public Transform? Find(string path)
    {
        var place = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan(range);
            place = name switch
            {
                "" or "." => place,
                ".." => place?.Parent,
                _ => place?.ChildNamed(name),
            };
        }

        return place;
    }

    /// <summary>The first object of that name anywhere below; a child comes before the children's children.</summary>
    public Transform? FindBelow(string name)
    {
        var found = ChildNamed(name);
        for (int i = 0; found is null && i < children.Count; i++)
            found = children[i].FindBelow(name);
        return found;
    }

    /// <summary>True for the transform itself, too.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Makes it the last child of <paramref name="parent"/>, or a root.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent || IsBeingDestroyed)
            return;
        if (parent?.IsWithin(this) == true)
            throw new ArgumentException($"{Path} cannot become a child of {parent.Path}.", nameof(parent));
        ThrowIfDestroyed(parent);

        var (position, rotation, scale) = keepWorld ? (Position, Rotation, Scale) : default;
        Unlink();
        Link(parent);
        if (keepWorld)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = Divide(scale, parent?.Scale ?? Vector3.One, LocalScale);
        }

        SceneObject.RefreshActivity();
        SceneObject.Visit(static component => component.NotifyReparented());
    }

    public void LookAt(Vector3 point) => LookAt(point, Vector3.Up);

    public void LookAt(Vector3 point, Vector3 up)
    {
        if (point != Position)
            Rotation = Quaternion.Facing(point - Position, up);
    }

    public Vector3 PointToWorld(Vector3 point) => System.Numerics.Vector3.Transform(point, ToWorld);

    /// <summary>An axis that is scaled to nothing answers 0.</summary>
    public Vector3 PointToLocal(Vector3 point) => Unapply((Parent?.PointToLocal(point) ?? point) - LocalPosition);

    /// <summary>Turns and scales an offset without moving it.</summary>
    public Vector3 OffsetToWorld(Vector3 offset) => System.Numerics.Vector3.TransformNormal(offset, ToWorld);

    public Vector3 OffsetToLocal(Vector3 offset) => Unapply(Parent?.OffsetToLocal(offset) ?? offset);

    internal void Link(Transform? parent)
    {
        ThrowIfDestroyed(parent);
        Parent = parent;
        Siblings.Add(this);
        MarkStale();
    }

    private protected override void TearDown()
    {
        // An object cannot do without its transform, so the two go together.
        SceneObject.DestroyNow();
        Unlink();
    }

    private static void ThrowIfDestroyed(Transform? parent)
    {
        if (parent is { IsDestroyed: true })
            throw new ArgumentException($"The parent {parent.Name} has been destroyed.", nameof(parent));
    }

    private static Vector3 Divide(Vector3 a, Vector3 b, Vector3 fallback) => new(
        Scalar.DivideOr(a.x, b.x, fallback.x),
        Scalar.DivideOr(a.y, b.y, fallback.y),
        Scalar.DivideOr(a.z, b.z, fallback.z));

    /// <summary>A rotation under a parent with negative scales: in a mirror, things turn the other way.</summary>
    private static Quaternion Mirrored(Quaternion rotation, Vector3 scale) =>
        rotation.Mirrored(scale.x < 0, scale.y < 0, scale.z < 0);

    private Vector3 Unapply(Vector3 offset) => Divide(LocalRotation.Inverse * offset, LocalScale, Vector3.Zero);

    private Transform? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }

    private void Unlink()
    {
        // From the end: most objects that move were created a moment ago.
        Siblings.RemoveAt(Siblings.LastIndexOf(this));
        Parent = null;
    }

    private void Change<T>(ref T member, T value) where T : IEquatable<T>
    {
        if (member.Equals(value))
            return;

        member = value;
        MarkStale();
    }

    private void MarkStale()
    {
        if (isStale)
            return;

        isStale = true;
        foreach (var child in children)
            child.MarkStale();
    }

    private void Recompute()
    {
        var local = Matrix4x4.CreateScale(LocalScale);
        if (!LocalRotation.Value.IsIdentity)
            local *= Matrix4x4.CreateFromQuaternion(LocalRotation.Value);
        local.Translation = LocalPosition;

        toWorld = Parent is null ? local : local * Parent.ToWorld;
        isStale = false;
        version++;
    }
}
