namespace Zelk.Engine.Audio;

/// <summary>The encodings that a sound file may have.</summary>
public enum SoundFormat
{
    Wav,
    Ogg,
    Mp3,
}
