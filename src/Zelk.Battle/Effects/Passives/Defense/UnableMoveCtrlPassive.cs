/*
 * It passes an arriving buff's isHitBackFly flag to owner.Refuse and returns the answer.
 */
namespace Battle.Logic.Unit;

/// <summary>Refuses knock-backs.</summary>
internal sealed class UnableMoveCtrlPassive(PassiveModule module) : BuffGuardPassive(module)
{
    protected override bool Block(Buff buff) => owner.Refuse(buff.isHitBackFly);
}
