using System.Collections.Generic;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Clips;

/// <summary>Animates its object with one clip at a time, beginning with the first. Disabling it pauses it.</summary>
public sealed class ClipPlayer : Component
{
    private ClipRun? run;

    public List<SceneClip> Clips { get; set; } = [];

    public bool IsPlaying => run is { IsOver: false };

    /// <returns>False, having changed nothing, when it has no clip of that name.</returns>
    public bool Play(string name) => Start(Clips.Find(clip => clip.Name == name));

    /// <summary>Goes back to the beginning of the first clip.</summary>
    public void Rewind() => Start(Clips is [var first, ..] ? first : null);

    protected override void OnCreated() => Rewind();

    protected override void OnFrame() => run?.Advance(Clock.Delta);

    private bool Start(SceneClip? clip)
    {
        if (clip is null)
            return false;

        run?.Stop();
        run = new ClipRun(clip, SceneObject);
        return true;
    }
}
