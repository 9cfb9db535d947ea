using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.Engine.Tweens;

/// <summary>Fades its object's widget or panel; on an object with neither, the outermost ones below it.</summary>
public sealed class AlphaTweener : ValueTweener<AlphaTweener, float>
{
    public AlphaTweener() => from = to = 1;

    private protected override float Value
    {
        get => SceneObject.GetBelow<Element>(includeInactive: true)?.Alpha ?? 1;
        set => Fade(Transform, value);
    }

    private protected override float Blend(float way) => from * (1 - way) + to * way;

    private static void Fade(Transform place, float alpha)
    {
        // An element passes its alpha on to all that is below it.
        if (place.Get<Element>() is { } element)
        {
            element.Alpha = alpha;
            return;
        }

        for (int i = 0; i < place.ChildCount; i++)
            Fade(place.Child(i), alpha);
    }
}
