/*
 * Gives a skill unit's actions their module and Attack, which casts the unit's skill without
 * naming a target.
 */
namespace Battle.Logic.Unit;

/// <summary>An action of a skill unit.</summary>
internal abstract class SkillUnitAction(SkillUnitActionModule module) : Action
{
    protected SkillUnitActionModule module { get; } = module;
    protected SkillUnit unit => module.unit;

    protected void Attack() => module.Switch(ActionType.DoAttack, unit.skill);
}
