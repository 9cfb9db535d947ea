/*
 * Counts the hero's casts until a crit is armed, then spends it on a damaging cast through that
 * cast's context.
 */
namespace Battle.Logic.Unit;

/// <summary>After a number of casts of any kind, makes the next damaging one critical.</summary>
internal sealed class AtkCountCritExtraEffect(ExtraEffectModule module, ExtraEffectRecord config)
    : ExtraEffect(module, config)
{
    private readonly int effectCount = config.param[0];
    private int count;
    private bool isCrit;

    protected override void OnActive() => events.onSkillUse.On(OnCast);
    protected override void OnEnd() => events.onSkillUse.OffAll(this);

    private void OnCast(SkillUseEvent use)
    {
        // With effectCount 3, the third cast arms the crit and the fourth is the first that can
        // use it.
        if (!isCrit)
            isCrit = ++count >= effectCount;
        else if (use.skill.isDamage)
        {
            count = 0;
            isCrit = false;
            use.context.isCrit = true;
            OnExecute();
        }
    }
}
