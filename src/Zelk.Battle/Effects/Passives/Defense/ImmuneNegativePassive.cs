/*
 * It answers each arriving buff with owner.Refuse, given the buff's isDebuff flag.
 */
namespace Battle.Logic.Unit;

/// <summary>Refuses debuffs.</summary>
internal sealed class ImmuneNegativePassive(PassiveModule module) : BuffGuardPassive(module)
{
    protected override bool Block(Buff buff) => owner.Refuse(buff.isDebuff);
}
