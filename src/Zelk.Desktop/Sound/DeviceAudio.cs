/*
 * Opens raylib's audio device and hands out streamed voices for sound files. A set holds the open
 * voices, and each leaves it through the callback given at its creation, so Dispose can unload
 * those that remain before it closes the device.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Raylib_cs;
using Zelk.Engine.Audio;

namespace Zelk.Desktop.Sound;

/// <summary>Plays through the machine's sound device, and is silent when there is none.</summary>
internal sealed class DeviceAudio : IAudioBackend, IDisposable
{
    private readonly HashSet<StreamedVoice> voices = [];

    public DeviceAudio()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Alsa.Hush();
        Raylib.InitAudioDevice();
    }

    public IVoice? CreateVoice(SoundFile file)
    {
        var voice = Raylib.IsAudioDeviceReady() ? StreamedVoice.Open(file, closed => voices.Remove(closed)) : null;
        if (voice is not null)
            voices.Add(voice);
        return voice;
    }

    public void Dispose()
    {
        // Goes over a copy, because disposing a voice removes it from the set during the loop.
        foreach (var voice in voices.ToList())
            voice.Dispose();
        if (Raylib.IsAudioDeviceReady())
            Raylib.CloseAudioDevice();
    }
}
