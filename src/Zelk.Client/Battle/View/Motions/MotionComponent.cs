namespace Battle.View.Unit;

/// <summary>Replays a unit's motion. Each report snaps it to the battle's position; nothing is smoothed.</summary>
/// <remarks>A clip is set up before the snap, so a flight starts where the unit is shown.</remarks>
internal abstract class MotionComponent(BaseUnit unit)
{
    private DirectMotion? directMotion;
    private DirectionMotion? directionMotion;

    protected MotionClip? currentMotion { get; private set; }

    public virtual void Process(float deltaTime) => currentMotion?.Process(deltaTime);

    public void OnDirect(Position pos, float targetX, float targetY, float fixedSpeed)
    {
        directMotion ??= GetDirectMotion();
        directMotion.Init(targetX, targetY, fixedSpeed);
        Apply(pos, directMotion);
    }

    public void OnDirectionMotion(Position pos, float speed, float dirX, float dirY)
    {
        directionMotion ??= new DirectionMotion(unit);
        directionMotion.Init(speed, dirX, dirY);
        Apply(pos, directionMotion);
    }

    public void Revoke(Position pos) => Apply(pos, null);

    /// <summary>Leaves the unit where it is shown, and its animation as it is.</summary>
    public void Stop() => currentMotion = null;

    protected virtual DirectMotion GetDirectMotion() => new(unit);
    protected virtual void OnChange() { }

    protected void Apply(Position pos, MotionClip? clip)
    {
        unit.SetPos(pos);
        currentMotion = clip;
        clip?.OnApply();
        OnChange();
    }
}
