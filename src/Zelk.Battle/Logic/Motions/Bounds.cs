using System;

namespace Battle.Logic.Unit;

/// <summary>A unit's position and its box, which is placed in the world only when asked for after a change.</summary>
internal class Bounds(Rect source, Position pos, float size, FaceTo faceTo)
{
    private bool expired = true;

    public Position pos { get; private set; } = pos;
    public float size { get; private set; } = size;
    public float x => pos.x;
    public float y => pos.y;
    public float z => pos.z;

    public Rect rect
    {
        get
        {
            if (expired)
                RefreshRect();
            return field;
        }
        private set;
    }

    public void SetSize(float newSize)
    {
        size = newSize;
        Expired();
    }

    public void Set(FaceTo newFaceTo)
    {
        faceTo = newFaceTo;
        Expired();
    }

    public void Set(Rect newSource)
    {
        source = newSource;
        Expired();
    }

    public void Set(float x) => Set(x, y);
    public void Set(float x, float y) => Set(x, y, z);
    public void Set(Position newPos) => Set(newPos.x, newPos.y, newPos.z);

    public void Set(float x, float y, float z)
    {
        OnPosChangePre(ref x, ref y);
        pos = new Position(x, y, z);
        Expired();
    }

    public void SetZ(float z) => pos = pos with { z = z };

    public virtual bool isIntersect(Rect other) => rect.isIntersect(other);

    /// <summary>The squared distance from the position to a point, ignoring height.</summary>
    public float SqrDistance(float x, float y) => (x - pos.x) * (x - pos.x) + (y - pos.y) * (y - pos.y);

    /// <summary>Moves towards a point in the plane; true when it was within reach.</summary>
    public bool MoveTowards(float x, float y, float maxDistanceDelta) => MoveTowards(x, y, z, maxDistanceDelta);

    /// <inheritdoc cref="MoveTowards(Position, float)"/>
    public bool MoveTowards(float x, float y, float z, float maxDistanceDelta) =>
        MoveTowards(new Position(x, y, z), maxDistanceDelta);

    /// <summary>Moves towards a point in space; true when it was within reach.</summary>
    public bool MoveTowards(Position target, float maxDistanceDelta)
    {
        var sqrDistance = Position.SqrDistance(target, pos);
        var arrives = sqrDistance == 0 || (maxDistanceDelta >= 0 && sqrDistance <= maxDistanceDelta * maxDistanceDelta);
        if (!arrives)
            target = pos + (target - pos) / MathF.Sqrt(sqrDistance) * maxDistanceDelta;
        Set(target);
        return arrives;
    }

    /// <summary>May correct a new position before it is stored.</summary>
    protected virtual void OnPosChangePre(ref float x, ref float y) { }

    /// <summary>Hears that the box must be placed again before its next use.</summary>
    protected virtual void OnExpired() { }

    private void Expired()
    {
        expired = true;
        OnExpired();
    }

    private void RefreshRect()
    {
        expired = false;
        rect = source.PlacedAt(pos, size, faceTo);
    }
}
