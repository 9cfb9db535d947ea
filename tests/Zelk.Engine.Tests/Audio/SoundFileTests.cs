/*
 * Reads small sound fixtures with SoundFile, first intact and then with random damage. The intact
 * file must give its format and length, within the padding allowed for MP3.
 */
using System;
using System.IO;
using CsCheck;
using Zelk.Engine.Audio;

namespace Zelk.Engine.Tests.Audio;

/// <summary>The fixtures hold a quarter of a second, encoded by outside tools.</summary>
public sealed class SoundFileTests
{
    private const float LENGTH = 0.25f;

    /// <summary>An MP3 encoder adds a few frames of silence.</summary>
    private const float MP3_PADDING = 0.09f;

    [Theory]
    [InlineData("tone.wav", SoundFormat.Wav, 0)]
    [InlineData("tone.ogg", SoundFormat.Ogg, 0)]
    [InlineData("tone-44k.mp3", SoundFormat.Mp3, MP3_PADDING)]
    [InlineData("tone-22k.mp3", SoundFormat.Mp3, MP3_PADDING)]
    public void A_file_tells_its_format_and_length_and_a_damaged_one_never_throws(
        string name, SoundFormat format, float padding)
    {
        byte[] intact = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio/Fixtures", name));
        var file = SoundFile.Read(intact)!;

        Assert.Equal(format, file.Format);
        Assert.InRange(file.Length, LENGTH, LENGTH + padding);
        // Each sample sets one byte at 0 to 80, the region of the headers, and then cuts the file
        // to any length from nothing to whole. A change past the cut has no effect, which leaves
        // plain truncation to be tested.
        var damages = Gen.Select(Gen.Int[0, 80], Gen.Byte, Gen.Int[0, intact.Length]);
        damages.Sample(iter: 2000, assert: (at, value, length) =>
        {
            byte[] damaged = [.. intact];
            damaged[at] = value;
            // Damage may go unnoticed, but a result must then have a length above zero.
            Assert.True(SoundFile.Read(damaged[..length]) is null or { Length: > 0 });
        });
    }
}
