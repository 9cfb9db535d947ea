namespace Zelk.Engine.Audio;

/// <summary>The backend of a machine without a sound device.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public IVoice? CreateVoice(SoundFile file) => null;
}
