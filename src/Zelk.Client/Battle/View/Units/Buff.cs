/*
 * Plays the looping effects and timed sounds of a buff from its construction until End. The
 * constructor starts the effects at once, Process advances the clock that sets off the sounds, and
 * Pause, Resume and OnSetOrder pass on to both or one of the two collections. Tint and material
 * are merely offered here for others to apply.
 */
using System.Collections.Generic;
using Zelk.Engine.Geometry;

namespace Battle.View.Unit;

/// <summary>The look and the sounds of one buff on a figure.</summary>
internal sealed class Buff
{
    private const int SCALE_TO_WIDTH = 1;
    private const int SCALE_TO_HEAD = 2;

    private readonly FigureUnit unit;
    private readonly IBuffConfig config;
    private readonly IReadOnlyList<IBattleAudio>? audioSteps;
    private readonly UnitSounds audios;
    private readonly LoopingEffects effects;
    private float timer;
    private int audioIndex;

    /// <param name="appointPos">The effects stand at x and y instead of their own offsets.</param>
    public Buff(FigureUnit unit, IBuffConfig config, bool appointPos, float x, float y)
    {
        (this.unit, this.config, audioSteps) = (unit, config, config.audioSteps);
        (audios, effects) = (new UnitSounds(unit), new LoopingEffects(unit));

        // The width is cut to a whole number: 2.9 gives a scale of 2.
        int scale = config.resAdjustType switch
        {
            SCALE_TO_WIDTH => (int)unit.width,
            SCALE_TO_HEAD => unit.head,
            _ => ViewCtrl.NATURAL_SCALE,
        };
        foreach (var effect in config.viewEffects.Each())
        {
            var player = appointPos
                ? unit.GetEffect(effect, scale, config.time, x, y)
                : unit.GetEffect(effect, scale, config.time);
            // The type is kept so that the effect's draw order can be worked out again when the
            // unit's order changes.
            effects.Add(player, effect.type);
        }
    }

    /// <summary>
    /// All four parts at zero mean no tint, while black with some alpha still counts as one.
    /// </summary>
    public Color? tint => config.chgColor is { } color and not { r: 0, g: 0, b: 0, a: 0 }
        ? new Color(color.r, color.g, color.b, color.a)
        : null;

    public string? materialSuffix => config.matEffect is { Length: > 0 } suffix ? suffix : null;

    public void Process(float deltaTime)
    {
        timer += deltaTime;
        // Starts at most one sound per call; audioIndex carries the place in the steps over to the
        // next.
        if (audioSteps.TakeDue(ref audioIndex, timer) is { } step)
            audios.Play(step.audio);
    }

    public void Pause()
    {
        audios.Pause();
        effects.Pause();
    }

    public void Resume()
    {
        audios.Resume();
        effects.Resume();
    }

    public void OnSetOrder() => effects.OnSetOrder();

    public void End()
    {
        // The loops are cleared before the closing effects, which are one-shots on the unit and
        // outlive this buff.
        audios.Clear();
        effects.Clear();
        foreach (var effect in config.endViewEffects.Each())
            unit.ShowOnceEffect(effect);
    }
}
