using System;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zelk.Engine.Audio;

namespace Zelk.Desktop.Sound;

/// <summary>A sound file that is decoded piece by piece while it plays.</summary>
internal sealed unsafe class StreamedVoice(Music stream, GCHandle bytes, Action<StreamedVoice> onClosed) : IVoice
{
    /// <summary>Null when the file does not decode.</summary>
    public static StreamedVoice? Open(SoundFile file, Action<StreamedVoice> onClosed)
    {
        // The decoder reads from the array for as long as the stream lives.
        var bytes = GCHandle.Alloc(file.Bytes, GCHandleType.Pinned);
        using var extension = $".{file.Format}".ToLowerInvariant().ToUtf8Buffer();
        var stream = Raylib.LoadMusicStreamFromMemory(
            extension.AsPointer(), (byte*)bytes.AddrOfPinnedObject(), file.Bytes.Length);
        if (Raylib.IsMusicValid(stream))
            return new StreamedVoice(stream, bytes, onClosed);

        bytes.Free();
        return null;
    }

    public void Configure(float volume, float pitch, bool loop)
    {
        Raylib.SetMusicVolume(stream, volume);
        Raylib.SetMusicPitch(stream, pitch);
        stream.Looping = loop;
    }

    public void Play()
    {
        Stop();
        Raylib.PlayMusicStream(stream);
        Feed();
    }

    public void Pause() => Raylib.PauseMusicStream(stream);

    public void Resume() => Raylib.ResumeMusicStream(stream);

    public void Stop() => Raylib.StopMusicStream(stream);

    public void Feed() => Raylib.UpdateMusicStream(stream);

    public void Dispose()
    {
        if (!bytes.IsAllocated)
            return;

        Raylib.UnloadMusicStream(stream);
        stream = default;
        bytes.Free();
        onClosed(this);
    }
}
