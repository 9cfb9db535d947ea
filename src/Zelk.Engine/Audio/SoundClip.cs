using System.IO;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Audio;

/// <summary>A sound that a <see cref="SoundSource"/> can play.</summary>
public sealed class SoundClip(SoundFile file) : Asset
{
    public SoundFile File => file;

    /// <summary>In seconds.</summary>
    public float Length => file.Length;

    /// <exception cref="InvalidDataException">The bytes are not a sound.</exception>
    public static SoundClip Decode(byte[] bytes) =>
        new(SoundFile.Read(bytes) ?? throw new InvalidDataException("The data is not a WAV, OGG or MP3 sound."));
}
