namespace Battle.Logic.Unit;

/// <summary>Scales each of the owner's skill hits by a random factor.</summary>
internal sealed class DamageBonusPassive(PassiveModule module, Parameters param) : Passive(module)
{
    private readonly float min = param.Ratio(0);
    private readonly float max = param.Ratio(1);

    protected override void OnActive() => events.onSkillDamageBonus.On(Scale);
    protected override void OnEnd() => events.onSkillDamageBonus.OffAll(this);

    private void Scale(SkillDamageBonusEvent hit) => hit.ratio += core.RandomFloat(min, max) - 1;
}
