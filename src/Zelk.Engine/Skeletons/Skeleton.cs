using System;
using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Skeletons;

/// <summary>Plays a rig's animations. While it is disabled, its renderer goes on showing the pose it had.</summary>
public class Skeleton : Component
{
    private readonly List<Track> tracks = [];
    private Pose? pose;
    private bool isPoseStale;

    /// <summary>Tells the name of an animation that has reached its end; a looping one does so on every run.</summary>
    public event Action<string>? Completed;

    /// <summary>Setting it, even to the same rig, starts afresh in the setup pose.</summary>
    public Rig? Rig
    {
        get => pose?.Rig;
        set
        {
            pose = value is null ? null : new Pose(value);
            Stop();
        }
    }

    /// <summary>For templates: what it plays as soon as it is created.</summary>
    public string? FirstAnimation { get; set; }

    public bool FirstAnimationLoops { get; set; } = true;

    public float TimeScale { get; set; } = 1;

    public Color Color { get; set; } = Color.White;

    [NotStored]
    public float Alpha { get => Color.a; set => Color = Color.WithAlpha(value); }

    /// <summary>Materials that are drawn in place of a rig's own.</summary>
    public Dictionary<Material, Material> MaterialOverrides { get; } = [];

    /// <summary>It draws the pose. It stands on the same object, and is added there if it is missing.</summary>
    public PoseRenderer Renderer => SceneObject.GetOrAdd<PoseRenderer>();

    /// <summary>The time that a frame moves it on by.</summary>
    protected virtual float FrameSeconds => Clock.Delta;

    /// <summary>The name of what a track is playing, or holding the last pose of.</summary>
    public string? AnimationOn(int track = 0) => track < tracks.Count ? tracks[track].Animation?.Name : null;

    /// <summary>Starts an animation from its beginning; higher tracks act on top of lower ones.</summary>
    /// <returns>False, having changed nothing, when it has no rig or the rig has no such animation.</returns>
    public bool Play(string animation, bool loop, int track = 0)
    {
        if (Rig is null || !Rig.Animations.TryGetValue(animation, out var found))
            return false;

        while (tracks.Count <= track)
            tracks.Add(default);
        tracks[track] = new Track(found, loop);
        isPoseStale = true;
        return true;
    }

    /// <summary>Clears every track, which brings back the setup pose.</summary>
    public void Stop()
    {
        tracks.Clear();
        isPoseStale = true;
    }

    /// <summary>Moves on by that time, multiplied by <see cref="TimeScale"/>.</summary>
    public void Advance(float seconds)
    {
        float step = seconds * TimeScale;

        // By index: a listener may play or stop.
        for (int i = 0; step > 0 && i < tracks.Count; i++)
        {
            if (tracks[i] is not { Animation: { } animation, HasEnded: false } track)
                continue;

            float time = track.Time + step;
            bool completes = time >= animation.Duration;
            tracks[i] = !completes ? track with { Time = time }
                : track.Loops ? track with { Time = animation.Duration > 0 ? time % animation.Duration : 0 }
                : track with { Time = animation.Duration, HasEnded = true };
            isPoseStale = true;
            if (completes)
                Completed?.Invoke(animation.Name);
        }
    }

    /// <summary>The pose is worked out only when somebody looks.</summary>
    internal Pose? CurrentPose()
    {
        if (pose is null || !isPoseStale)
            return pose;

        pose.Reset();
        foreach (var track in tracks)
            track.Animation?.Apply(pose, track.Time);
        pose.Solve();
        isPoseStale = false;
        return pose;
    }

    protected override void OnCreated()
    {
        Renderer.Skeleton = this;
        if (FirstAnimation is { } name && Rig is not null && !Play(name, FirstAnimationLoops))
            Log.Warning($"[Skeleton] {Rig.Name} has no animation \"{name}\".");
    }

    protected override void OnFrame() => Advance(FrameSeconds);

    private readonly record struct Track(RigAnimation? Animation, bool Loops, float Time = 0, bool HasEnded = false);
}
