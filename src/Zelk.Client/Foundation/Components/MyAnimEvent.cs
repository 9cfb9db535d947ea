/*
 * Gives each clip of its object's player an event at time 0 and one at its end, which call the two
 * methods here by name.
 */
using System;
using Zelk.Engine.Clips;
using Zelk.Engine.Scenes;

namespace Zelk.Foundation;

/// <summary>Reports the start and the finish of every clip that its object plays.</summary>
public sealed class MyAnimEvent : Component
{
    public Action? onStart;
    public Action? onFinish;

    public void OnAnimStart() => onStart?.Invoke();

    public void OnAnimFinish() => onFinish?.Invoke();

    protected override void OnCreated()
    {
        foreach (var clip in Get<ClipPlayer>()?.Clips ?? [])
        {
            // A clip that already has the event gets no second one, which would report twice.
            if (!clip.HasEvent(nameof(OnAnimStart)))
                clip.AddEvent(0, nameof(OnAnimStart));
            if (!clip.HasEvent(nameof(OnAnimFinish)))
                clip.AddEvent(clip.Length, nameof(OnAnimFinish));
        }
    }
}
