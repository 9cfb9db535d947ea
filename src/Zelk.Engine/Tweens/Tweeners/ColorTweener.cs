/*
 * Blends a widget's colour between two ends that are white until set; without a widget, writes do
 * nothing.
 */
using Zelk.Engine.Geometry;
using Zelk.Engine.Widgets;

namespace Zelk.Engine.Tweens;

/// <summary>Animates the colour of its object's widget.</summary>
public sealed class ColorTweener : ValueTweener<ColorTweener, Color>
{
    public ColorTweener() => from = to = Color.White;

    private protected override Color Value
    {
        get => Get<Widget>()?.Color ?? Color.White;
        set => Get<Widget>()?.Color = value;
    }

    /// <summary>
    /// From 1 on it gives the exact end colour, even when an ease overshoots.
    /// </summary>
    private protected override Color Blend(float way) => way >= 1 ? to : Color.Lerp(from, to, way);
}
