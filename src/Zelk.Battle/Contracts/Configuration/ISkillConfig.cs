using System.Collections.Generic;

namespace Battle;

/// <summary>A skill.</summary>
public interface ISkillConfig
{
    int id { get; }

    /// <summary>Bits: 1 direct, 2 deals damage, 4 changes the body.</summary>
    int skillType { get; }

    SkillAppointType appointType { get; }
    SkillTargetCamp targetCamp { get; }
    SkillTargetType targetType { get; }

    /// <summary>The attribute that targets are ranked by, where the target type asks for one.</summary>
    int targetParam { get; }

    IRect atkRange { get; }
    float skillTime { get; }

    /// <summary>Above 0: one cast may hit a figure more than once.</summary>
    int canRepeat { get; }

    /// <summary>Above 0: later steps reuse the last targets.</summary>
    int fixedTarget { get; }

    ISkillSpecialStep? specialAttackStep { get; }
    IReadOnlyList<ISkillEffectStep> effectSteps { get; }

    /// <summary>The change of the caster's rage when the cast starts.</summary>
    int rageAdd { get; }

    /// <summary>Above 0: the caster is never among its own targets.</summary>
    int exceptUser { get; }
}
