/*
 * Describes a skill by its effect steps and by settings that a test overrides in an initializer or
 * a with expression. Its id stays 0 until TestTables.Define enters it, and a with copy keeps the
 * old id until it is entered itself.
 */
using System.Collections.Generic;

namespace Battle.Tests;

/// <summary>A skill. By default it lasts a second, reaches everywhere and goes for the nearest enemies.</summary>
internal sealed record TestSkill(params IReadOnlyList<ISkillEffectStep> effectSteps) : TestRecord, ISkillConfig
{
    public int skillType { get; init; }
    public SkillAppointType appointType { get; init; }
    public SkillTargetCamp targetCamp { get; init; } = SkillTargetCamp.Enemy;
    public SkillTargetType targetType { get; init; }
    public int targetParam { get; init; }
    public IRect atkRange { get; init; } = TestRect.EVERYWHERE;
    public float skillTime { get; init; } = 1;
    public int canRepeat { get; init; }
    public int fixedTarget { get; init; }
    public ISkillSpecialStep? specialAttackStep { get; init; }
    public int rageAdd { get; init; }
    public int exceptUser { get; init; }
}
