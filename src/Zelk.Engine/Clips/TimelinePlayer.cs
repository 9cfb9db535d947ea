using System.Collections.Generic;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Clips;

/// <summary>Plays a timeline on its object and those below it, from its first frame on.</summary>
public sealed class TimelinePlayer : Component
{
    private readonly List<ClipRun> runs = [];

    public Timeline? Timeline { get; set; }

    public bool IsPlaying => runs.Exists(run => !run.IsOver);

    /// <summary>Starts from the beginning.</summary>
    public void Play()
    {
        Stop();
        foreach (var (time, clip, path) in Timeline?.Cues ?? [])
        {
            if ((path is null ? Transform : Transform.Find(path)) is { } target)
                runs.Add(new ClipRun(clip, target.SceneObject, time));
            else
                Log.Warning($"[Timeline] {Transform.Path} has no \"{path}\".");
        }
    }

    public void Stop()
    {
        runs.ForEach(run => run.Stop());
        runs.Clear();
    }

    protected override void OnFirstFrame() => Play();

    protected override void OnFrame()
    {
        // By index: an event may play or stop.
        for (int i = 0; i < runs.Count; i++)
            runs[i].Advance(Clock.Delta);
    }
}
