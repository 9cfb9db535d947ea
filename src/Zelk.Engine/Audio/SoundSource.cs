using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Audio;

/// <summary>Plays one clip at a time. It keeps the time itself, in real seconds, so it needs no sound device.</summary>
public sealed class SoundSource : Component
{
    private IVoice? voice;

    /// <summary>Another clip stops the one that plays.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
                DropVoice();
            field = value;
        }
    }

    public bool Loop { get; set => Change(ref field, value); }

    public bool Mute { get; set => Change(ref field, value); }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>The speed of playing: 2 is an octave higher and half as long.</summary>
    public float Pitch { get; set => Change(ref field, Math.Max(value, 0)); } = 1;

    /// <summary>From 0, as loud anywhere, to 1, fading with the distance from the main camera.</summary>
    public float Placement { get; set => Change(ref field, Math.Clamp(value, 0, 1)); }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    /// <summary>Goes on where it was paused, otherwise from the beginning. An inactive source stays silent.</summary>
    public void Play()
    {
        if (Clip is null || !IsLive)
            return;

        voice ??= Host.Current.Options.Audio.CreateVoice(Clip.File);
        Configure();
        if (IsPaused)
        {
            voice?.Resume();
        }
        else
        {
            Position = 0;
            voice?.Play();
        }
        (IsPlaying, IsPaused) = (true, false);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;

        voice?.Pause();
        (IsPlaying, IsPaused) = (false, true);
    }

    public void Stop()
    {
        voice?.Stop();
        (IsPlaying, IsPaused, Position) = (false, false, 0);
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || Clip is null)
            return;

        if (Placement > 0)
            Configure();
        voice?.Feed();
        Position += Clock.UnscaledDelta * Pitch;
        if (Loop)
            Position %= Clip.Length;
        // The device lags a little, so its voice is left to run out.
        else if (Position >= Clip.Length)
            (IsPlaying, Position) = (false, 0);
    }

    // No frames run in the background, and a stream that is not fed would stutter.
    protected override void OnPaused()
    {
        if (IsPlaying)
            voice?.Pause();
    }

    protected override void OnResumed()
    {
        if (IsPlaying)
            voice?.Resume();
    }

    protected override void OnDisabled() => DropVoice();

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Configure();
    }

    private void Configure() => voice?.Configure(Mute ? 0 : Volume * Nearness(), Pitch, Loop);

    /// <summary>A placed sound is at its loudest within half the camera's height.</summary>
    private float Nearness()
    {
        if (Placement == 0 || Camera.Main is not { } listener)
            return 1;

        float distance = Vector3.Distance(Transform.Position, listener.Transform.Position);
        return Scalar.Lerp(1, 1 / Math.Max(1, distance / listener.HalfHeight), Placement);
    }

    private void DropVoice()
    {
        Stop();
        voice?.Dispose();
        voice = null;
    }
}
