namespace Battle.View.Unit;

/// <summary>Straight to a point, at a fixed speed or at the unit's own.</summary>
internal class DirectMotion(BaseUnit unit) : MotionClip
{
    private float targetX;
    private float targetY;
    private float fixedSpeed;

    protected float speed => fixedSpeed > 0 ? fixedSpeed : unit.moveSpeed;

    public virtual void Init(float targetX, float targetY, float fixedSpeed) =>
        (this.targetX, this.targetY, this.fixedSpeed) = (targetX, targetY, fixedSpeed);

    public override bool Process(float deltaTime)
    {
        unit.MoveTowards(targetX, targetY, speed * deltaTime);
        return false;
    }
}
