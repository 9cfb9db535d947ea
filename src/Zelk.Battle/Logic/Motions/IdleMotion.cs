/*
 * Process changes nothing and returns false, so the clip does not hold the unit up against
 * gravity.
 */
namespace Battle.Logic.Unit;

/// <summary>Holds a unit still.</summary>
internal sealed class IdleMotion(BaseUnit unit, int priority) : MotionClip(unit, priority)
{
    public void Init() => OnInit();

    public override bool Process(float deltaTime) => false;

    protected override void Sync(IViewOutput view) => view.OnIdleMotion(unit.uid, unit.pos);
}
