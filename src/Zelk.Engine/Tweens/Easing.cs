using System;

namespace Zelk.Engine.Tweens;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float QUARTER_TURN = MathF.PI / 2;

    // Gives an overshoot of a tenth of the way.
    private const float OVERSHOOT = 1.70158f;

    /// <summary>The share of the way covered after a share of the time; exact at both ends.</summary>
    public static float Apply(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.QuadIn => t * t,
        Ease.QuadOut => t * (2 - t),
        Ease.QuadInOut => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.SineIn => 1 - MathF.Cos(t * QUARTER_TURN),
        Ease.SineOut => MathF.Sin(t * QUARTER_TURN),
        Ease.SineInOut => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.BackOut => 1 + (t - 1) * (t - 1) * ((OVERSHOOT + 1) * (t - 1) + OVERSHOOT),
        _ => t,
    };
}
