/*
 * Serves the view the data for a random battle: rules come from the battle's own tables, looks are
 * picked by id modulo the length of small lists. Stub joins the two, with the look listed first so
 * that it wins where both have a member. The same id gives the same look each time, which keeps a
 * battle repeatable by its seed. Ids must not be negative, as they index the lists.
 */
using System.Linq;
using Battle.Tests;

namespace Battle.View.Tests;

/// <summary>Gives the records of a random battle a look that varies with their ids.</summary>
internal sealed class RandomViewData(TestTables tables) : IViewData
{
    private static readonly string[] Models = ["Hero", "Blob", "Hero", "Lost"];
    /// <summary>
    /// Null, an empty suffix and a skin that is not written alongside the others take their turn
    /// with the two real ones.
    /// </summary>
    private static readonly string?[] Materials = [null, "_stone", "_gold", "_absent", ""];

    private static readonly IViewEffect[] AllEffects =
    [
        new TestViewEffect("spark"), new TestViewEffect("Aura", type: 1),
        new TestViewEffect("Aura", "open,hold,close", type: 2), new TestViewEffect("lost"),
    ];

    public IFigureBody GetBody(int id, bool isRole) => ViewTest.Body(Models[id % Models.Length]);
    public IWeatherConfig GetWeather(int id) => Stub.Of<IWeatherConfig>(EffectsOf(id)[0]);

    public SkillConfig GetSkill(int id)
    {
        var skill = tables.GetSkill(id)!;
        var effects = EffectsOf(id);
        var effectData = Stub.Of<SkillEffectData>(new { shake = id % 3, hitEffects = effects, isStageEffect = id % 2 });
        // One bag of members serves four kinds of step, since a stub reads only the properties
        // that its interface asks for.
        var step = new { time = 0.1f, animName = "cast", audio = new[] { "hum.mp3" }, effects, effectData };
        // There is one effect step for each of the skill's, so an index from the battle fits both
        // lists.
        var look = new
        {
            name = "Skill",
            animSteps = new[] { Stub.Of<ISkillAnimStep>(step) },
            audioSteps = new[] { Stub.Of<ISkillAudioStep>(step) },
            viewEffectSteps = new[] { Stub.Of<ISkillViewEffectStep>(step) },
            effectSteps = skill.effectSteps.Select(_ => Stub.Of<ISkillEffectStep>(step)).ToList(),
            specialAttackStep = skill.specialAttackStep is null ? null : Stub.Of<ISkillSpecialStep>(step),
        };
        return Stub.Of<SkillConfig>(look, skill);
    }

    public SkillUnitConfig GetSkillUnit(int id) => Stub.Of<SkillUnitConfig>(
        new { curveX = 0.5f, curveY = id % 2 / 2f, model = EffectsOf(id), modelSize = 100 }, tables.GetSkillUnit(id)!);

    /// <summary>
    /// The end effects come from id + 1 and so differ from the running ones. Numbers must have the
    /// property's exact type, as the proxy unboxes them: hence id % 2f for the alpha.
    /// </summary>
    public IBuffConfig GetBuff(int id) => Stub.Of<IBuffConfig>(
        new
        {
            viewEffects = EffectsOf(id),
            endViewEffects = EffectsOf(id + 1),
            resAdjustType = id % 3,
            audioSteps = new[] { Stub.Of<IBattleAudio>(new { audio = "hum.mp3" }) },
            chgColor = Stub.Of<IColor>(new { a = id % 2f }),
            matEffect = Materials[id % Materials.Length],
        },
        tables.GetBuff(id)!);

    private static IViewEffect[] EffectsOf(int id) => [AllEffects[id % AllEffects.Length]];
}
