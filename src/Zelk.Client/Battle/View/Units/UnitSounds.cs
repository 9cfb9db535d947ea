/*
 * Tracks the sounds begun for one owner, so that they can be paused, resumed or cut off together.
 */
using System;
using System.Collections.Generic;
using Zelk.Foundation;

namespace Battle.View.Unit;

/// <summary>The sounds that one owner plays on a unit; each leaves when it has played.</summary>
internal sealed class UnitSounds(BaseUnit unit)
{
    private readonly List<AudioItem> playing = [];
    private Action<AudioItem>? onComplete;

    public void Play(string audio)
    {
        // No item means that nothing is playing, so there is nothing to track.
        if (unit.PlayAudio(audio) is not { } item)
            return;

        playing.Add(item);
        item.onComplete = onComplete ??= OnAudioComplete;
    }

    public void Pause() => playing.ForEach(item => item.Pause());
    public void Resume() => playing.ForEach(item => item.Resume());

    public void Clear()
    {
        // Goes backwards, so that an item leaving the list as it is terminated shifts none still
        // to be visited.
        for (int i = playing.Count - 1; i >= 0; i--)
            playing[i].Terminate(isComplete: false);
        playing.Clear();
    }

    private void OnAudioComplete(AudioItem item) => playing.Remove(item);
}
