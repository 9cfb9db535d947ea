/*
 * Copies a label's settings into the static text engine, wraps the text there and keeps the
 * wrapped text, its size and the font size or scale that was reached. Begin resets size, scale and
 * density; PushSettings hands them to the engine with the label's other settings; Fit then wraps
 * and measures using what both have left. The engine's state is shared between labels, so another
 * label's push in between would make Fit measure with the wrong settings.
 */
using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Widgets;
using Overflow = Zelk.UI.StyledLabel.Overflow;

namespace Zelk.UI;

/// <summary>Fits a label's text into its rectangle through the text engine, and keeps the result.</summary>
internal sealed class LabelLayout(UIEmojiBaseLabel label)
{
    private const int SHRINK_STEP = 2;

    public bool mPremultiply;

    /// <summary>
    /// The density at the last Begin. IsDensityStale compares it with the current one, and a crisp
    /// label without a widget root falls back to this value, so it does not count as stale.
    /// </summary>
    private float mDensity = 1f;

    public string mProcessedText { get; private set; } = "";

    public Vector2 mCalculatedSize { get; private set; }

    /// <summary>Below 1 when the text is shrunk without a change of font size.</summary>
    public float mScale { get; private set; } = 1f;

    public int mFinalFontSize { get; private set; }

    public bool IsDensityStale => mDensity != Density;

    /// <summary>The size that the label takes when it resizes itself.</summary>
    public int WantedWidth => label.overflowMethod == Overflow.ResizeFreely
        ? LengthAround(mCalculatedSize.x, label.MinWidth, RegionShare.x)
        : label.Width;

    public int WantedHeight => LengthAround(mCalculatedSize.y, label.MinHeight, RegionShare.y);

    private float Density => label.keepCrisp ? WidgetRoot.Of(label.SceneObject)?.UnitsPerPixel ?? mDensity : 1f;

    /// <summary>
    /// A bitmap font with no dynamic font behind it has glyphs of one size, so the font size
    /// becomes a scale: size 24 with a default size of 16 gives 1.5 times mScale.
    /// </summary>
    private float FontScale => label is { trueTypeFont: null, bitmapFont: { } font }
        ? mScale * label.fontSize / font.DefaultSize
        : mScale;

    /// <summary>The fractions of the rectangle's width and height that the text may use.</summary>
    private Vector2 RegionShare =>
        new(label.DrawRegion.z - label.DrawRegion.x, label.DrawRegion.w - label.DrawRegion.y);

    /// <summary>An even length puts the middle of a label on a whole pixel.</summary>
    public static int Even(float length) => (Scalar.Round(length) + 1) & ~1;

    /// <summary>Starts over at the full font size. False when the rectangle leaves no room for text.</summary>
    public bool Begin(int fontSize, (int Width, int Height) rectangle)
    {
        (mFinalFontSize, mScale, mDensity) = (fontSize, 1f, Density);
        PushRectangle(rectangle.Width, rectangle.Height);

        // A region of height 0 still passes, while a width below 1 does not. On failure the old
        // text is dropped, but the measured size is not reset.
        bool hasRoom = EmojiText.regionWidth >= 1 && EmojiText.regionHeight >= 0;
        if (!hasRoom)
            mProcessedText = "";
        return hasRoom;
    }

    public void PushSettings()
    {
        var bitmap = label.bitmapFont?.Final;
        EmojiText.dynamicFont = label.trueTypeFont;
        // The engine gets one kind of font at a time, and the dynamic one wins, even when it comes
        // from inside the bitmap font.
        EmojiText.bitmapFont = label.trueTypeFont == null ? bitmap : null;
        EmojiText.fontSize = mFinalFontSize;
        EmojiText.fontStyle = label.fontStyle;
        EmojiText.fontScale = FontScale;
        EmojiText.pixelDensity = Density;
        PushRectangle(label.Width, label.Height);

        EmojiText.gradient = label.applyGradient && bitmap is not { IsPacked: true };
        EmojiText.gradientTop = label.gradientTop;
        EmojiText.gradientBottom = label.gradientBottom;
        EmojiText.encoding = label.supportEncoding;
        EmojiText.premultiply = mPremultiply;
        EmojiText.symbolStyle = label.symbolStyle;
        EmojiText.maxLines = label.maxLineCount;
        EmojiText.spacingX = label.effectiveSpacingX;
        EmojiText.spacingY = label.effectiveSpacingY;
        EmojiText.alignment = label.alignment == EmojiText.Alignment.Automatic ? AlignmentByPivot() : label.alignment;
    }

    /// <summary>Wraps the text, shrinking it if the label asks for that. False when it was not measured.</summary>
    public bool Fit()
    {
        if (label.overflowMethod == Overflow.ResizeFreely)
        {
            int limit = label.overflowWidth > 0 ? label.overflowWidth : TextLayout.UNLIMITED;
            EmojiText.rectWidth = EmojiText.regionWidth = Math.Min(limit, TextLayout.UNLIMITED);
        }
        // The height of such a label follows from the text, so the rectangle must not limit the
        // wrap.
        if (label.ResizesItself)
            EmojiText.rectHeight = EmojiText.regionHeight = TextLayout.UNLIMITED;

        mProcessedText = "";
        string text = label.printedText;
        // Without shrinkToFit the first size is kept even if the text overflows. With it, 20 is
        // followed by 18, 16 and so on until the text fits. If no size fits, or the first is 0,
        // mCalculatedSize keeps its earlier value.
        for (int size = mFinalFontSize; size > 0; size -= SHRINK_STEP)
        {
            if (!WrapAt(size, text) && label.shrinkToFit)
                continue;

            mCalculatedSize = EmojiText.CalculatePrintedSize(mProcessedText);
            return true;
        }
        return false;
    }

    /// <summary>
    /// A printed length of 20.6 with a minimum of 16 rounds to 21. A share of 0.5 makes that 42; a
    /// share of 1 leaves 21, which Even raises to 22.
    /// </summary>
    private static int LengthAround(float printed, int least, float share) =>
        Even(Math.Max(least, Scalar.Round(printed)) / share);

    /// <summary>
    /// Going from 20 to 18, a crisp label gets a font size of 18 and stays at scale 1, while others
    /// keep font size 20 and get scale 0.9. Size and scale must reach the engine before the wrap,
    /// which would otherwise use those of the previous try.
    /// </summary>
    private bool WrapAt(int size, string text)
    {
        if (label.keepCrisp)
            EmojiText.fontSize = mFinalFontSize = size;
        else
            mScale = (float)size / mFinalFontSize;
        EmojiText.fontScale = FontScale;
        EmojiText.Update(request: false);

        bool fits = EmojiText.WrapText(
            text, out string wrapped, keepCharCount: false, wrapLineColors: false, label.overflowEllipsis);
        mProcessedText = wrapped;
        return fits;
    }

    private void PushRectangle(int width, int height)
    {
        (EmojiText.rectWidth, EmojiText.rectHeight) = (width, height);
        EmojiText.regionWidth = Scalar.Round(width * RegionShare.x);
        EmojiText.regionHeight = Scalar.Round(height * RegionShare.y);
    }

    private EmojiText.Alignment AlignmentByPivot() => label.Pivot.Fraction().x switch
    {
        0 => EmojiText.Alignment.Left,
        1 => EmojiText.Alignment.Right,
        _ => EmojiText.Alignment.Center,
    };
}
