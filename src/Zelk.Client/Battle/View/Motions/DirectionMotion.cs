/*
 * Adds speed times elapsed time along the direction to x and y and keeps the height; the direction
 * is not normalised, so one of length 2 doubles the speed.
 */
namespace Battle.View.Unit;

/// <summary>Along a direction, without end.</summary>
internal sealed class DirectionMotion(BaseUnit unit) : MotionClip
{
    private float speed;
    private float dirX;
    private float dirY;

    public void Init(float speed, float dirX, float dirY) => (this.speed, this.dirX, this.dirY) = (speed, dirX, dirY);

    public override bool Process(float deltaTime)
    {
        var (pos, step) = (unit.pos, speed * deltaTime);
        unit.Set(pos.x + step * dirX, pos.y + step * dirY, pos.z);
        return false;
    }
}
