namespace Battle.Logic.Unit;

/// <summary>May answer a critical hit on the hero with a buff for it, or for everybody in both camps.</summary>
internal sealed class RateBuffOnBeCritExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private const int HERO = 0;
    private const int EVERYBODY = 1;

    private readonly float rate = config.param.Ratio(0);
    private readonly int type = config.param[1];
    private readonly int buffId = config.param[2];

    protected override void OnActive() => events.onSkillBeDamaged.On(React);
    protected override void OnEnd() => events.onSkillBeDamaged.OffAll(this);

    private void React(SkillBeDamagedEvent hit)
    {
        // Unlike every other chance, this is the chance that nothing happens; tables are written for that.
        if (!hit.isCrit || core.Roll(rate))
            return;
        if (type == HERO)
            GiveBuff(owner, buffId);
        else if (type == EVERYBODY)
        {
            foreach (var figure in owner.module.ForeachFigure())
                GiveBuff(figure, buffId);
        }
        OnExecute();
    }
}
