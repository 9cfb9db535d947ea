using System;
using Zelk.Engine.Geometry;

namespace Zelk.Desktop.Gpu;

/// <summary>A rectangle of real pixels, measured from the bottom left.</summary>
internal readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    /// <summary>The largest centred part that has the given proportions.</summary>
    public PixelArea Fit(int width, int height)
    {
        float scale = Math.Min((float)Width / width, (float)Height / height);
        int fittedWidth = Math.Max(1, Round(width * scale));
        int fittedHeight = Math.Max(1, Round(height * scale));
        return new PixelArea(X + (Width - fittedWidth) / 2, Y + (Height - fittedHeight) / 2, fittedWidth, fittedHeight);
    }

    public PixelArea Part(Rect fractions) => new(
        X + Round(fractions.x * Width),
        Y + Round(fractions.y * Height),
        Round(fractions.width * Width),
        Round(fractions.height * Height));

    public Vector4 ToVector() => new(X, Y, Width, Height);

    private static int Round(float pixels) => (int)MathF.Round(pixels);
}
