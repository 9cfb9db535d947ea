using System.Collections.Generic;

namespace Battle;

/// <summary>One-shot effects that start together on the caster.</summary>
public interface ISkillViewEffectStep : ITimedStep
{
    IReadOnlyList<IViewEffect>? effects { get; }
}
