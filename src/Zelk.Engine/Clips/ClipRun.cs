using Zelk.Engine.Scenes;

namespace Zelk.Engine.Clips;

/// <summary>One playing of a clip on an object.</summary>
internal sealed class ClipRun(SceneClip clip, SceneObject subject, float delay = 0)
{
    private float time = -delay;
    private int nextEvent;

    public bool IsOver { get; private set; }

    public void Stop() => IsOver = true;

    public void Advance(float seconds)
    {
        time += seconds;

        // An event may stop the run, or destroy the object.
        while (time >= 0 && !IsOver && !subject.IsDestroyed)
        {
            clip.Pose(subject.Transform, time);
            if (nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= time)
                subject.Send(clip.Events[nextEvent++].Method);
            else if (time < clip.Length)
                return;
            else if (clip.Loops)
                (time, nextEvent) = (time - clip.Length, 0);
            else
                Stop();
        }
    }
}
