/*
 * On each skill damage reduction event of the owner it rolls, and on success adds its effect to
 * the event's ratio.
 */
namespace Battle.Logic.Unit;

/// <summary>Softens a skill hit on the owner by chance.</summary>
internal sealed class BlockPassive(PassiveModule module, Parameters param) : Passive(module)
{
    private readonly float rate = param.Ratio(0);
    private readonly float effect = param.Ratio(1);

    protected override void OnActive() => events.onSkillDamageReduce.On(Block);
    protected override void OnEnd() => events.onSkillDamageReduce.OffAll(this);

    private void Block(SkillDamageReduceEvent reduction)
    {
        // Added and not assigned, so contributions sum up: 0.2 and then 0.3 make 0.5.
        if (core.Roll(rate))
            reduction.ratio += effect;
    }
}
