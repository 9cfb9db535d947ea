/*
 * Reads the target's position anew each step, so a moving target is followed; TargetMotion stores
 * the result as reached.
 */
namespace Battle.Logic.Unit;

/// <summary>Homes a bullet in on its target.</summary>
internal sealed class SkillUnitTargetMotion(BaseUnit unit) : TargetMotion(unit)
{
    protected override bool OnProcess(float deltaTime) => unit.bounds.MoveTowards(target.pos, unit.speed * deltaTime);

    protected override void Sync(IViewOutput view) => view.OnSkillUnitTargetMotion(unit.uid, unit.pos, target.uid);
}
