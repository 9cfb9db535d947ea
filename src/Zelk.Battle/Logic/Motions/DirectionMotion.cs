/*
 * Adds direction times speed times elapsed time to a unit's position at each step; the direction
 * is not normalised, so its length scales the pace.
 */
namespace Battle.Logic.Unit;

/// <summary>Moves a unit along a direction without end.</summary>
internal sealed class DirectionMotion(BaseUnit unit, int priority) : MotionClip(unit, priority)
{
    private float speed;
    private float dirX;
    private float dirY;

    public void Init(float speed, float dirX, float dirY)
    {
        (this.speed, this.dirX, this.dirY) = (speed, dirX, dirY);
        OnInit();
    }

    public override bool Process(float deltaTime)
    {
        // Speed 10 along (0.6, 0.8) for 0.5 moves it by (3, 4).
        unit.bounds.Set(unit.pos.x + dirX * speed * deltaTime, unit.pos.y + speed * dirY * deltaTime);
        return false;
    }

    protected override void Sync(IViewOutput view) => view.OnDirectionMotion(unit.uid, unit.pos, speed, dirX, dirY);
}
