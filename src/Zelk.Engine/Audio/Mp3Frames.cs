/*
 * Adds up the playing time of an MP3 file from its frame headers alone, without decoding. Length
 * skips a leading ID3 tag, then reads version, bit rate and sample rate from each header, which
 * give both the frame's duration and the distance to the next one. It stops at the first header
 * that does not fit, so data without a leading frame gives 0.
 */
using System;

namespace Zelk.Engine.Audio;

/// <summary>Measures an MP3 file, which states no length, by walking its frames.</summary>
internal static class Mp3Frames
{
    private const int TAG_HEADER_SIZE = 10;
    private const int TAG_SIZE_AT = 6;
    private const int FRAME_HEADER_SIZE = 4;
    /// <summary>
    /// Keeps the three sync bits and the two layer bits of the second byte; the version is read
    /// separately and the lowest bit is ignored.
    /// </summary>
    private const int SYNC_AND_LAYER = 0b1110_0110;
    private const int LAYER_THREE = 0b1110_0010;
    private const int FIRST_VERSION = 0b11;
    private const int SAMPLES_PER_GRANULE = 576;
    private const int BYTES_PER_KILOBIT = 125;

    // Indexed by the header's fields; 0 marks a reserved value.
    private static ReadOnlySpan<int> FirstVersionKilobits =>
        [0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320, 0];
    private static ReadOnlySpan<int> LaterVersionKilobits =>
        [0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160, 0];
    private static ReadOnlySpan<int> SampleRates =>
        [11025, 12000, 8000, 0, 0, 0, 0, 0, 22050, 24000, 16000, 0, 44100, 48000, 32000, 0];

    /// <summary>Seconds of sound up to the first thing that is not a frame.</summary>
    public static double Length(ReadOnlySpan<byte> file)
    {
        double seconds = 0;
        for (int at = TagSize(file); at + FRAME_HEADER_SIZE <= file.Length;)
        {
            if (file[at] != byte.MaxValue || (file[at + 1] & SYNC_AND_LAYER) != LAYER_THREE)
                break;

            int version = (file[at + 1] >> 3) & 0b11;
            int rates = file[at + 2];
            int kilobits = (version == FIRST_VERSION ? FirstVersionKilobits : LaterVersionKilobits)[rates >> 4];
            // Four entries for each version: version 3 with rate bits 0 is entry 12, 44100.
            int sampleRate = SampleRates[(version << 2) | ((rates >> 2) & 0b11)];
            if (kilobits == 0 || sampleRate == 0)
                break;

            int samples = SAMPLES_PER_GRANULE * (version == FIRST_VERSION ? 2 : 1);
            int padding = (rates >> 1) & 1;
            seconds += (double)samples / sampleRate;
            // With 1152 samples, 128 kilobits and 44100 Hz, 1152 * 128 * 125 / 44100 gives 417
            // bytes, or 418 with padding. Multiplying first keeps the fraction from being lost
            // early.
            at += samples * kilobits * BYTES_PER_KILOBIT / sampleRate + padding;
        }
        return seconds;
    }

    private static int TagSize(ReadOnlySpan<byte> file)
    {
        if (file.Length < TAG_HEADER_SIZE || !file.StartsWith("ID3"u8))
            return 0;

        int size = 0;
        // Each byte carries seven bits, highest first: 0, 0, 2, 1 is 2 * 128 + 1 = 257, so the
        // frames begin at 267.
        foreach (byte sevenBits in file[TAG_SIZE_AT..TAG_HEADER_SIZE])
            size = (size << 7) | (sevenBits & 0x7F);
        return TAG_HEADER_SIZE + size;
    }
}
