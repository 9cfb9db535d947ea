/*
 * Reads a skill with its timed steps and its optional special attack. The constructor takes the
 * skill's own fields first, then builds a Step for each entry of effectSteps, checking it against
 * the length of the skill. Step and SpecialStep both leave what they do to SkillEffectField.
 */
using System.Collections.Generic;
using Battle;

namespace Zelk.Recheck;

/// <summary>A skill.</summary>
internal sealed class SkillRow : ISkillConfig
{
    public SkillRow(Field row)
    {
        // These fields are named here but their values are not kept: no property of the skill
        // holds them.
        row.Shown("name", "animSteps", "audioSteps", "viewEffectSteps");
        id = row["id"].Int();
        skillType = row["skillType"].Int(min: 0);
        appointType = row["appointType"].Kind<SkillAppointType>();
        targetCamp = row["targetCamp"].Required().Kind<SkillTargetCamp>();
        targetType = row["targetType"].Kind<SkillTargetType>();
        targetParam = row["targetParam"].Int();
        atkRange = RectField.Read(row["atkRange"]);
        skillTime = row["skillTime"].Amount();
        canRepeat = row["canRepeat"].Int();
        fixedTarget = row["fixedTarget"].Int();
        rageAdd = row["rageAdd"].Int();
        exceptUser = row["exceptUser"].Int();
        // Must come after skillTime is set, since each step is compared with it; read earlier, it
        // would still be 0 and steps with a later time would be refused.
        effectSteps = row["effectSteps"].Required().List(step => new Step(step, skillTime));
        // A skill without this field keeps a null specialAttackStep, so users must allow for that.
        if (row["specialAttackStep"] is { IsPresent: true } special)
            specialAttackStep = special.Read(step => new SpecialStep(step));
    }

    public int id { get; }
    public int skillType { get; }
    public SkillAppointType appointType { get; }
    public SkillTargetCamp targetCamp { get; }
    public SkillTargetType targetType { get; }
    public int targetParam { get; }
    public IRect atkRange { get; }
    public float skillTime { get; }
    public int canRepeat { get; }
    public int fixedTarget { get; }
    public int rageAdd { get; }
    public int exceptUser { get; }
    public IReadOnlyList<ISkillEffectStep> effectSteps { get; }
    public ISkillSpecialStep? specialAttackStep { get; }

    private sealed class Step(Field step, float skillTime) : ISkillEffectStep
    {
        /// <summary>
        /// A step may fall exactly at the end: with a skillTime of 2, a step at 2 passes and one at
        /// 2.5 is an error.
        /// </summary>
        public float time { get; } = step["time"].Amount() <= skillTime
            ? step["time"].Amount()
            : throw step["time"].Error("lies after the end of the skill");

        public SkillEffectData effectData { get; } = SkillEffectField.Read(step["effectData"]);
    }

    private sealed class SpecialStep(Field step) : ISkillSpecialStep
    {
        /// <summary>
        /// Unlike the time of an ordinary step, this one is not compared with the skill's length.
        /// </summary>
        public float time { get; } = step["time"].Amount();
        public int targetNum { get; } = step["targetNum"].Int(min: 1);
        public float interval { get; } = step["interval"].Amount();
        public SkillEffectData effectData { get; } = SkillEffectField.Read(step["effectData"]);
    }
}
