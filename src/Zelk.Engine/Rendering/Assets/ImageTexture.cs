using System;
using System.IO;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zelk.Engine.Rendering;

/// <summary>A texture whose pixels come from an image file or are written by code.</summary>
public sealed class ImageTexture : Texture
{
    public const int BYTES_PER_PIXEL = 4;

    /// <summary>A few bytes from the web can claim a size that would take all memory.</summary>
    private const int LARGEST_DECODED_SIDE = 8192;

    private const uint ALL_CHANNELS = 0x01010101;

    private byte[]? pixels;

    /// <summary>The image file, for as long as the pixels are what it says.</summary>
    private byte[]? source;

    private int firstChangedRow;
    private int changedRowsEnd;

    /// <summary>A transparent texture.</summary>
    public ImageTexture(int width, int height) : base(width, height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        pixels = new byte[checked(width * height * BYTES_PER_PIXEL)];
        changedRowsEnd = height;
    }

    /// <summary>RGBA rows in the order of the texture coordinates: the bottom row comes first.</summary>
    public ReadOnlySpan<byte> Pixels => Bytes;

    /// <summary>Whether smaller versions are kept, so that it stays smooth when drawn far below its size.</summary>
    public bool HasReductions { get; init; }

    private byte[] Bytes => pixels ?? DecodeAgain();

    /// <summary>Reads a PNG, JPEG or WebP file.</summary>
    /// <exception cref="InvalidDataException">The bytes are not an image.</exception>
    public static ImageTexture Decode(ReadOnlySpan<byte> file)
    {
        using var bitmap = DecodeBitmap(file) ?? throw new InvalidDataException("The data is not a readable image.");
        var texture = new ImageTexture(bitmap.Width, bitmap.Height) { HasReductions = true };
        texture.Write(0, 0, bitmap.Width, bitmap.Height, bitmap.GetPixelSpan());
        texture.source = file.ToArray();
        return texture;
    }

    /// <summary>Replaces a rectangle, measured from the top left, by premultiplied RGBA rows, top row first.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        MarkChanged(x, y, width, height);
        CopyRows(x, y, width, height, rgba);
    }

    /// <summary>Like <see cref="Write"/> for white pixels with one byte of opacity each, as glyphs have.</summary>
    public void WriteCoverage(int x, int y, int width, int height, ReadOnlySpan<byte> coverage)
    {
        MarkChanged(x, y, width, height);
        for (int row = 0; row < height; row++)
        {
            var target = MemoryMarshal.Cast<byte, uint>(Row(x, y + row, width));
            for (int column = 0; column < width; column++)
                target[column] = coverage[row * width + column] * ALL_CHANNELS;
        }
    }

    public void Clear()
    {
        MarkChanged(0, 0, Width, Height);
        Array.Clear(Bytes);
    }

    /// <summary>For the backend: the rows of <see cref="Pixels"/> written since it last asked.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (firstChangedRow, Math.Max(0, changedRowsEnd - firstChangedRow));
        (firstChangedRow, changedRowsEnd) = (Height, 0);
        return rows;
    }

    /// <summary>For a backend that has its own copy: lets go of the pixels, if the file can give them again.</summary>
    public void ReleasePixels()
    {
        if (source is not null)
            pixels = null;
    }

    private static SKBitmap? DecodeBitmap(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return codec is not { Info: { Width: <= LARGEST_DECODED_SIDE, Height: <= LARGEST_DECODED_SIDE } }
            ? null
            : SKBitmap.Decode(
                codec, new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
    }

    private byte[] DecodeAgain()
    {
        using var bitmap = DecodeBitmap(source)!;
        pixels = new byte[bitmap.ByteCount];
        CopyRows(0, 0, Width, Height, bitmap.GetPixelSpan());
        return pixels;
    }

    private void CopyRows(int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        int rowLength = width * BYTES_PER_PIXEL;
        for (int row = 0; row < height; row++)
            rgba.Slice(row * rowLength, rowLength).CopyTo(Row(x, y + row, width));
    }

    private Span<byte> Row(int x, int y, int width) =>
        Bytes.AsSpan(((Height - 1 - y) * Width + x) * BYTES_PER_PIXEL, width * BYTES_PER_PIXEL);

    private void MarkChanged(int x, int y, int width, int height)
    {
        if (x < 0 || y < 0 || x + width > Width || y + height > Height)
            throw new ArgumentException($"{width} x {height} at ({x}, {y}) leaves a texture of {Width} x {Height}.");

        (pixels, source) = (Bytes, null);
        firstChangedRow = Math.Min(firstChangedRow, Height - y - height);
        changedRowsEnd = Math.Max(changedRowsEnd, Height - y);
    }
}
