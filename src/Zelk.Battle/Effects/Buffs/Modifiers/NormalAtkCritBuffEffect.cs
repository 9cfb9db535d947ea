namespace Battle.Logic.Unit;

/// <summary>Makes the next normal attacks critical; every tick adds charges, and the last one ends the buff.</summary>
internal sealed class NormalAtkCritBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private readonly int chargesPerTick = param[0];
    private readonly float critDamageBonus = param.OptionalRatio(1);
    private int count;

    protected override void OnActive() => events.onSkillUse.On(Sharpen);
    protected override void OnEffect() => count += chargesPerTick;
    protected override void OnEnd() => events.onSkillUse.OffAll(this);

    private void Sharpen(SkillUseEvent use)
    {
        if (!use.skill.isNormal)
            return;
        use.context.isCrit = true;
        use.context.critBonus = critDamageBonus;
        if (--count <= 0)
            EndBuff();
    }
}
