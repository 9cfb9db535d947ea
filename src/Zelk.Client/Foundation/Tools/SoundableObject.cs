using System.Collections.Generic;
using Zelk.Engine.Audio;
using Zelk.Engine.Scenes;

namespace Varl.Tools;

/// <summary>Plays overlapping sounds on one object, adding sources to it as they are needed.</summary>
public sealed class SoundableObject(SceneObject obj)
{
    private readonly SceneObject _myObj = obj;
    private readonly List<SoundSource> _audioList = [];

    public bool isPlaying => _audioList.Exists(source => source.IsPlaying);

    /// <param name="abortBefore">Stops the object's other sounds first.</param>
    /// <param name="dimension">From 0, the same everywhere, to 1, placed at the object.</param>
    public void PlaySound(
        SoundClip? clip, float pitch = 1, bool abortBefore = false, bool loop = false, float dimension = 0)
    {
        if (!clip.Exists())
            return;
        if (abortBefore)
            Stop();

        var source = _audioList.Find(source => !source.IsPlaying) ?? AddSource();
        (source.Clip, source.Pitch, source.Loop, source.Placement) = (clip, pitch, loop, dimension);
        source.Play();
    }

    public void Stop()
    {
        foreach (var source in _audioList)
        {
            source.Stop();
            source.Clip = null;
        }
    }

    private SoundSource AddSource()
    {
        var source = _myObj.Add<SoundSource>();
        _audioList.Add(source);
        return source;
    }
}
