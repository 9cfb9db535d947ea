/*
 * Takes in each tween on construction or restart and steps it by the game time of the frame. After
 * each round it drops those that are over or belong to a sequence, since a sequence moves its own
 * parts.
 */
using System;
using System.Collections.Generic;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Tweens;

/// <summary>Advances the playing tweens once a frame, oldest first.</summary>
internal sealed class TweenRunner
{
    private static readonly HostLocal<TweenRunner> current = new(() => new TweenRunner());

    private readonly List<Tween> playing = [];

    private TweenRunner() => Host.Current.Each(FramePhase.Animation, Advance);

    public static TweenRunner Current => current.Value;

    /// <summary>
    /// The flag keeps a tween that is restarted before the sweep, say by its own callback, from
    /// being listed and advanced twice.
    /// </summary>
    public void Add(Tween tween)
    {
        if (!tween.IsListed)
            playing.Add(tween);
        tween.IsListed = true;
    }

    /// <summary>
    /// Only marks tweens as over, so a callback may call it during Advance. Parts no longer listed
    /// are reached through their sequence's Involves.
    /// </summary>
    public void StopAll(EngineObject target)
    {
        foreach (var tween in playing)
        {
            if (tween.Involves(target))
                tween.Stop();
        }
    }

    private static void Advance(Tween tween)
    {
        // A tween that throws is ended and logged, and the others still get their turn.
        try
        {
            if (tween.HasLostTarget)
                tween.Stop();
            else if (!tween.IsPaused)
                tween.Advance(Clock.Delta);
        }
        catch (Exception exception)
        {
            tween.Stop();
            Log.Exception(exception);
        }
    }

    private void Advance()
    {
        // What a callback starts begins with the next frame.
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            if (playing[i].Parent is null)
                Advance(playing[i]);
        }

        foreach (var tween in playing)
            tween.IsListed = !tween.IsOver && tween.Parent is null;
        playing.RemoveAll(static tween => !tween.IsListed);
    }
}
