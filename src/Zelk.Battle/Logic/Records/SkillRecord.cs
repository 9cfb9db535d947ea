/*
 * Copies a skill and its whole tree of steps on construction, turning integer switches into
 * booleans where above 0 means on. SkillData later walks these steps during a cast.
 */
namespace Battle.Logic;

/// <summary>The simulation's copy of an <see cref="ISkillConfig"/>.</summary>
internal sealed class SkillRecord(ISkillConfig source)
{
    private const int SPECIAL_STEP_INDEX = -1;

    public readonly int id = source.id;
    /// <summary>
    /// Bit flags that SkillData tests with masks 1, 2 and 4: a value of 3 is both direct and
    /// damage.
    /// </summary>
    public readonly int skillType = source.skillType;
    public readonly SkillAppointType appointType = source.appointType;
    public readonly SkillTargetCamp targetCamp = source.targetCamp;
    public readonly SkillTargetType targetType = source.targetType;
    public readonly int targetParam = source.targetParam;
    public readonly Rect atkRange = Rect.From(source.atkRange);
    public readonly float skillTime = source.skillTime;
    public readonly bool canRepeat = source.canRepeat > 0;
    public readonly bool fixedTarget = source.fixedTarget > 0;
    public readonly SpecialStep? specialAttackStep = ReadSpecialStep(source);
    public readonly Step[] effectSteps = ReadSteps(source);
    public readonly int rageAdd = source.rageAdd;
    public readonly bool exceptUser = source.exceptUser > 0;

    /// <summary>
    /// A step without effect data counts as no special step, so SkillData then runs the timed steps
    /// alone.
    /// </summary>
    private static SpecialStep? ReadSpecialStep(ISkillConfig skill) =>
        skill.specialAttackStep is { effectData: { } effect } step
            ? new(step.time, step.targetNum, step.interval, new(effect, skill.id, SPECIAL_STEP_INDEX))
            : null;

    private static Step[] ReadSteps(ISkillConfig skill)
    {
        var configured = skill.effectSteps ?? [];
        var steps = new Step[configured.Count];
        // Configured order is kept, not sorted by time, and SkillData fires in that order: with
        // times 0.5 and 0.2, the second waits until after the first.
        for (var i = 0; i < steps.Length; i++)
            steps[i] = new(configured[i].time, new(configured[i].effectData, skill.id, i));
        return steps;
    }

    /// <summary>A copy of an <see cref="ISkillEffectStep"/>.</summary>
    public sealed record Step(float time, SkillEffectRecord effectData);

    /// <summary>A copy of an <see cref="ISkillSpecialStep"/>.</summary>
    public sealed record SpecialStep(float time, int targetNum, float interval, SkillEffectRecord effectData);
}
