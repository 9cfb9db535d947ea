namespace Battle.Logic.Unit;

/// <summary>Has the owner escape a skill hit by casting a skill, and then wait for a cooldown.</summary>
internal sealed class PhantomEscapingPassive(PassiveModule module, Parameters param) : Passive(module)
{
    private readonly SkillData skill = new(module.unit.core.data.GetSkill(param[0]));
    private readonly float space = param.Ratio(1);
    private float timer;

    protected override void OnActive() => events.onSkillDamageAwake.On(Escape);
    protected override void OnProcess(float deltaTime) => timer -= deltaTime;
    protected override void OnEnd() => events.onSkillDamageAwake.OffAll(this);

    private bool Escape()
    {
        if (timer > 0)
            return false;
        timer = space;
        owner.UseSkill(skill);
        return owner.Refuse();
    }
}
