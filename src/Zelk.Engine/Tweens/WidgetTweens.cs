using Zelk.Engine.Widgets;

namespace Zelk.Engine.Tweens;

/// <summary>Tweens of a widget or panel, which is their target.</summary>
public static class WidgetTweens
{
    public static Tween TweenAlpha(this Element element, float end, float duration) =>
        Tween.To(element, () => element.Alpha, value => element.Alpha = value, end, duration);
}
