using System;

namespace Zelk.UI;

/// <summary>Where the next piece of a wrapped text goes. Measuring, printing and hit tests agree through it.</summary>
internal struct Pen(TextLayout layout)
{
    private const float TOLERANCE = 0.01f;

    public float X { get; private set; }

    /// <summary>The distance from the top of the text down to the top of this line.</summary>
    public float LineTop { get; private set; }

    public float LineHeight { get; private set; } = layout.finalLineHeight;

    public readonly bool IsAtLineStart => X == 0f;

    public readonly float LineWidth => X - layout.finalSpacingX;

    /// <summary>Where the piece would end. Spacing after a glyph never pushes it off the line.</summary>
    public readonly float Reach(in TextCursor at, float advance) =>
        X + advance + (at.Symbol == null ? MathF.Min(layout.finalSpacingX, 0f) : 0f);

    public readonly bool Fits(in TextCursor at, float advance) => Reach(at, advance) <= layout.regionWidth + TOLERANCE;

    public void Pass(ref TextCursor at, float advance)
    {
        X += advance + layout.finalSpacingX;
        at.KeepForKerning();

        if (at.Symbol is { } emoji && layout.hasEmojis)
            LineHeight = MathF.Max(LineHeight, emoji.Height + emoji.OffsetY);
        else if (at.Symbol == null && at.Style.IsSmall)
            X = MathF.Round(X);
    }

    public void NewLine()
    {
        X = 0f;
        LineTop += LineHeight;
        LineHeight = layout.finalLineHeight;
    }
}
