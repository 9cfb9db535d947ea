namespace Battle.Logic.Unit;

/// <summary>Refuses control buffs while the owner's hp ratio is at or below a threshold.</summary>
internal sealed class UnableCtrlPassive(PassiveModule module, Parameters param) : BuffGuardPassive(module)
{
    private readonly float ratio = param.Ratio(0);

    protected override bool Block(Buff buff) => owner.hpRatio <= ratio && owner.RefuseControl(buff);
}
