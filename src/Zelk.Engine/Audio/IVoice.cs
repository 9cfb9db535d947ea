using System;

namespace Zelk.Engine.Audio;

/// <summary>One sound file on the sound device. Disposing it silences it.</summary>
public interface IVoice : IDisposable
{
    /// <summary>Called before <see cref="Play"/> and on every change. Volume is 0 to 1; pitch 1 is normal.</summary>
    void Configure(float volume, float pitch, bool loop);

    /// <summary>Plays from the beginning.</summary>
    void Play();

    void Pause();

    void Resume();

    void Stop();

    /// <summary>Called once a frame while the voice plays, so that a streaming backend can refill.</summary>
    void Feed();
}
