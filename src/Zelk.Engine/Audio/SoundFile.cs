/*
 * Recognises a sound by its first bytes and works out its length without decoding it. Read picks a
 * parser by the signature: WAV divides the data size by the byte rate, OGG divides the last page's
 * sample position by the sample rate, and anything else is tried as MP3. The parsers do not throw
 * on malformed content but give a length that is zero, negative or not finite, which Read turns
 * into null.
 */
using System;
using System.Buffers.Binary;

namespace Zelk.Engine.Audio;

/// <summary>An encoded sound, with the format and the length in seconds that its own headers state.</summary>
public sealed record SoundFile(byte[] Bytes, SoundFormat Format, float Length)
{
    private const int WAV_HEADER_SIZE = 12;
    private const int CHUNK_HEADER_SIZE = 8;
    private const int BYTE_RATE_AT = 8;

    private const int OGG_PAGE_HEADER_SIZE = 27;
    private const int SAMPLE_POSITION_AT = 6;
    private const int SAMPLE_RATE_AT = 12;

    /// <summary>Recognises the format by the content, whatever the file was called. Null when it is no sound.</summary>
    public static SoundFile? Read(byte[] bytes)
    {
        var (format, length) = bytes switch
        {
            _ when bytes.StartsWith("RIFF"u8) => (SoundFormat.Wav, WavLength(bytes)),
            _ when bytes.StartsWith("OggS"u8) => (SoundFormat.Ogg, OggLength(bytes)),
            _ => (SoundFormat.Mp3, Mp3Frames.Length(bytes)),
        };
        return length > 0 && double.IsFinite(length) ? new SoundFile(bytes, format, (float)length) : null;
    }

    private static double WavLength(ReadOnlySpan<byte> file)
    {
        double bytesPerSecond = 0;
        // A long, because a chunk may state a size of up to 4 GB, which would overflow an int.
        for (long at = WAV_HEADER_SIZE; at + CHUNK_HEADER_SIZE <= file.Length;)
        {
            var chunk = file[(int)at..];
            var body = chunk[CHUNK_HEADER_SIZE..];
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[sizeof(uint)..]);
            // A stated size beyond the end of the file counts only the bytes present: 88200 bytes
            // at 176400 a second are 0.5 seconds. If no format chunk came first, the division by 0
            // gives a value that Read rejects.
            if (chunk.StartsWith("data"u8))
                return Math.Min(size, body.Length) / bytesPerSecond;
            if (chunk.StartsWith("fmt "u8) && body.Length >= BYTE_RATE_AT + sizeof(uint))
                bytesPerSecond = BinaryPrimitives.ReadUInt32LittleEndian(body[BYTE_RATE_AT..]);

            // Chunks are padded to an even size.
            at += CHUNK_HEADER_SIZE + size + size % 2;
        }
        return 0;
    }

    private static double OggLength(ReadOnlySpan<byte> file)
    {
        int identification = file.IndexOf("\u0001vorbis"u8);
        int rateAt = identification + SAMPLE_RATE_AT;
        int lastPage = file.LastIndexOf("OggS\0"u8);
        if (identification < 0 || rateAt + sizeof(uint) > file.Length)
            return 0;
        if (lastPage < 0 || lastPage + OGG_PAGE_HEADER_SIZE > file.Length)
            return 0;

        // The position counts samples from the start, so 88200 at a rate of 44100 is 2 seconds. It
        // is signed, and a negative one ends as null in Read.
        double samples = BinaryPrimitives.ReadInt64LittleEndian(file[(lastPage + SAMPLE_POSITION_AT)..]);
        return samples / BinaryPrimitives.ReadUInt32LittleEndian(file[rateAt..]);
    }
}
