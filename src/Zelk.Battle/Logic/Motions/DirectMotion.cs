namespace Battle.Logic.Unit;

/// <summary>Moves a unit straight to a point, and keeps it there.</summary>
internal sealed class DirectMotion(BaseUnit unit, int priority) : MotionClip(unit, priority)
{
    /// <summary>In place of a fixed speed: the unit's own.</summary>
    public const float OWN_SPEED = -1;

    private float targetX;
    private float targetY;
    private float fixedSpeed;

    public void Init(float x, float y, float fixedSpeed)
    {
        (targetX, targetY, this.fixedSpeed) = (x, y, fixedSpeed);
        OnInit();
    }

    public override bool Process(float deltaTime)
    {
        unit.bounds.MoveTowards(targetX, targetY, (fixedSpeed > 0 ? fixedSpeed : unit.speed) * deltaTime);
        return false;
    }

    protected override void Sync(IViewOutput view) =>
        view.OnDirectMotion(unit.uid, unit.pos, targetX, targetY, fixedSpeed);
}
