using System;

namespace Battle.Logic.Unit;

/// <summary>Marks a figure for the caster, whose skill hits deal more and execute it below an hp ratio.</summary>
internal sealed class TigerFlagBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private readonly float bonus = param.Ratio(0);
    private readonly float deadline = param.Ratio(1);

    protected override void OnActive() => events.onSkillDamageStart.On(Expose);
    protected override void OnEnd() => events.onSkillDamageStart.OffAll(this);

    private void Expose(SkillDamageStartEvent hit)
    {
        if (hit.attacker != caster)
            return;
        hit.bonus += bonus;
        hit.deadline = MathF.Max(hit.deadline, deadline);
    }
}
