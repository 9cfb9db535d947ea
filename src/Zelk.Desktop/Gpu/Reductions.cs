using System;
using System.Numerics;
using System.Runtime.InteropServices;
using Zelk.Engine.Rendering;

namespace Zelk.Desktop.Gpu;

/// <summary>An image and its smaller versions, each half the one before, down to a pixel, in one block.</summary>
/// <remarks>
/// Made on the processor: a software renderer makes them by drawing, and compiles a shader for every new shape of
/// image, which on the first screen costs ten times more than the halving.
/// </remarks>
internal sealed unsafe class Reductions : IDisposable
{
    private const int BYTES_PER_PIXEL = ImageTexture.BYTES_PER_PIXEL;

    /// <summary>The rows of each level in the order of <see cref="ImageTexture.Pixels"/>.</summary>
    public Reductions(int width, int height, ReadOnlySpan<byte> pixels)
    {
        Levels = BitOperations.Log2((uint)Math.Max(width, height)) + 1;
        nuint size = 0;
        for (var (w, h, level) = (width, height, 0); level < Levels; (w, h, level) = (Half(w), Half(h), level + 1))
            size += (nuint)(w * h * BYTES_PER_PIXEL);

        Data = (byte*)NativeMemory.Alloc(size);
        pixels.CopyTo(new Span<byte>(Data, pixels.Length));
        byte* source = Data;
        for (var (w, h, level) = (width, height, 1); level < Levels; (w, h, level) = (Half(w), Half(h), level + 1))
        {
            byte* target = source + w * h * BYTES_PER_PIXEL;
            Halve(source, w, h, target);
            source = target;
        }
    }

    public int Levels { get; }

    public byte* Data { get; }

    public void Dispose() => NativeMemory.Free(Data);

    private static int Half(int side) => Math.Max(1, side / 2);

    /// <summary>A pixel of the target is the mean of the four below it; an odd last row or column drops.</summary>
    private static void Halve(byte* source, int width, int height, byte* target)
    {
        int rowBytes = width * BYTES_PER_PIXEL;
        var (targetWidth, targetHeight) = (Half(width), Half(height));
        for (int y = 0; y < targetHeight; y++)
        {
            byte* low = source + Math.Min(2 * y, height - 1) * rowBytes;
            byte* high = source + Math.Min(2 * y + 1, height - 1) * rowBytes;
            for (int x = 0; x < targetWidth; x++)
            {
                int left = Math.Min(2 * x, width - 1) * BYTES_PER_PIXEL;
                int right = Math.Min(2 * x + 1, width - 1) * BYTES_PER_PIXEL;
                for (int channel = 0; channel < BYTES_PER_PIXEL; channel++)
                {
                    int sum = low[left + channel] + low[right + channel] + high[left + channel] + high[right + channel];
                    *target++ = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
