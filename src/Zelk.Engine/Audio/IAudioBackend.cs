namespace Zelk.Engine.Audio;

/// <summary>Turns sound files into something audible. The engine keeps the time, so a backend only follows.</summary>
public interface IAudioBackend
{
    /// <summary>A stopped voice for the file, or null when there is no device or the file does not decode.</summary>
    IVoice? CreateVoice(SoundFile file);
}
