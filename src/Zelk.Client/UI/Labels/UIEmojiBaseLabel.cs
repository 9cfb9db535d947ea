using System;
using System.Collections.Generic;
using System.Globalization;
using System.Runtime.InteropServices;
using Zelk.Engine.Fonts;
using Zelk.Engine.Geometry;
using Zelk.Engine.Input;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>A rich-text label: it wraps its text when that is next needed, prints it, and answers hit tests.</summary>
public class UIEmojiBaseLabel : StyledLabel
{
    /// <summary>A size at which no text wraps.</summary>
    private const int ROOMY = 100000;

    [Stored] private bool mShrinkToFit;
    [Stored] private int mMaxLineWidth;
    [Stored] private int mMaxLineHeight;
    [Stored] private float mLineWidth;
    [Stored] private bool mMultiline = true;

    private readonly LabelLayout layout;
    private DynamicFont? mActiveTTF;
    private int mLastWidth, mLastHeight;

    public UIEmojiBaseLabel() => layout = new LabelLayout(this);

    /// <summary>The wrapped text, ready to print.</summary>
    public string processedText
    {
        get
        {
            mShouldBeProcessed |= (mLastWidth, mLastHeight) != (Width, Height);
            (mLastWidth, mLastHeight) = (Width, Height);
            return Processed.mProcessedText;
        }
    }

    public override Vector2 printedSize => Processed.mCalculatedSize;

    /// <summary>The size of the font after shrinking.</summary>
    public int finalFontSize => Scalar.Round(layout.mScale * layout.mFinalFontSize);

    // Corners, sides and drawing dimensions all derive from this, so each of them is right after a change of text.
    public override Vector2 localSize
    {
        get
        {
            ProcessIfNeeded();
            return base.localSize;
        }
    }

    public override bool isAnchoredHorizontally =>
        base.isAnchoredHorizontally || overflowMethod == Overflow.ResizeFreely;

    public override bool isAnchoredVertically => base.isAnchoredVertically || ResizesItself;

    internal bool ResizesItself => overflowMethod is Overflow.ResizeFreely or Overflow.ResizeHeight;

    private LabelLayout Processed
    {
        get
        {
            ProcessIfNeeded();
            return layout;
        }
    }

    public override void ProcessAndRequest() => ProcessText(legacyMode: false, full: true);

    /// <summary>Puts this label's settings into the text engine.</summary>
    public void UpdateEmojiText()
    {
        PushSettings();
        if (layout.IsDensityStale)
        {
            ProcessText(legacyMode: false, full: false);
            PushSettings();
        }
    }

    /// <summary>Grows to hold the text at its full size, and never shrinks unless it resizes freely.</summary>
    public override void MakePixelPerfect()
    {
        base.MakePixelPerfect();
        if (!isValid)
            return;
        if (mOverflow == Overflow.ResizeFreely)
        {
            AssumeNaturalSize();
            return;
        }

        var (width, height, overflow) = (Width, Height, mOverflow);
        StoreSize(overflow == Overflow.ResizeHeight ? width : ROOMY, ROOMY);
        mOverflow = Overflow.ShrinkContent;
        ProcessAndRequest();
        mOverflow = overflow;
        TakePrintedSize(width, height);
    }

    public void AssumeNaturalSize()
    {
        if (!isValid)
            return;

        StoreSize(ROOMY, ROOMY);
        ProcessAndRequest();
        TakePrintedSize(0, 0);
    }

    /// <summary>Turns the fields of older scene data into an overflow mode and a size.</summary>
    public virtual void UpgradeLegacyFields()
    {
        ProcessText(legacyMode: true, full: true);
        if (mShrinkToFit)
            (overflowMethod, mMaxLineCount) = (Overflow.ShrinkContent, 0);

        if (mMaxLineWidth == 0)
            overflowMethod = Overflow.ResizeFreely;
        else
            overflowMethod = maxLineCount > 0 ? Overflow.ResizeHeight : Overflow.ShrinkContent;

        if (mMaxLineWidth != 0)
            Width = mMaxLineWidth;
        if (mMaxLineHeight != 0)
            Height = mMaxLineHeight;
        if (bitmapFont is { DefaultSize: var size })
            (Height, fontSize) = (Math.Max(Height, size), size);
        (mMaxLineWidth, mMaxLineHeight, mShrinkToFit) = (0, 0, false);
    }

    public int GetCharacterIndexAtPosition(Vector3 worldPosition, bool precise) =>
        GetCharacterIndexAtPosition(ToLocal(worldPosition), precise);

    /// <summary>An index into the processed text: of the character under the point if precise, else of a gap.</summary>
    public int GetCharacterIndexAtPosition(Vector2 localPosition, bool precise) =>
        precise ? LabelHitTest.CharacterAt(this, localPosition) ?? 0 : LabelHitTest.GapNear(this, localPosition);

    public override int GetCharacterIndex(Vector2 localPosition) => LabelHitTest.GapNear(this, localPosition);

    /// <summary>Where the caret goes for the up and down arrows, Home and End.</summary>
    public int GetCharacterIndex(int currentIndex, Key key) => LabelHitTest.MoveCaret(this, currentIndex, key);

    public string? GetWordAtPosition(Vector3 worldPosition) => GetWordAtPosition(ToLocal(worldPosition));

    public string? GetWordAtPosition(Vector2 localPosition) =>
        GetWordAtCharacterIndex(LabelHitTest.SourceIndexAt(this, localPosition));

    /// <param name="index">An index into the text before wrapping.</param>
    public string? GetWordAtCharacterIndex(int index) => LabelHitTest.WordAt(printedText, index);

    public string? GetUrlAtPosition(Vector3 worldPosition) => GetUrlAtPosition(ToLocal(worldPosition));

    public string? GetUrlAtPosition(Vector2 localPosition) =>
        GetUrlAtCharacterIndex(LabelHitTest.SourceIndexAt(this, localPosition));

    /// <param name="index">An index into the text before wrapping.</param>
    public string? GetUrlAtCharacterIndex(int index) => TextLinks.AddressAt(printedText, index);

    public override void PrintOverlay(
        int start, int end, WidgetGeometry? caret, WidgetGeometry? highlight, Color caretColor, Color highlightColor)
    {
        caret?.Clear();
        highlight?.Clear();
        if (!isValid)
            return;

        using var engine = UseEngine(out string wrapped);
        EmojiText.PrintCaretAndSelection(wrapped, start, end, caret?.Vertices, highlight?.Vertices);
        LabelEffects.FinishOverlay(this, caret, caretColor);
        LabelEffects.FinishOverlay(this, highlight, highlightColor);
    }

    /// <summary>Moves printed vertices from the top left of the text to their place around the pivot.</summary>
    public Vector2 ApplyOffset(List<Vector3> verts, int start)
    {
        var pivot = Pivot.Fraction();
        var offset = new Vector2(MathF.Round(-Width * pivot.x), MathF.Round(layout.mCalculatedSize.y * (1 - pivot.y)));
        LineAligner.Shift(CollectionsMarshal.AsSpan(verts)[start..], offset.x, offset.y);
        return offset;
    }

    /// <inheritdoc cref="LabelEffects.CastShadow"/>
    public void ApplyShadow(
        List<Vector3> verts, List<Vector2> uvs, List<Color> cols, int start, int end, float x, float y) =>
        LabelEffects.CastShadow(this, verts, uvs, cols, start..end, new Vector2(x, y));

    public override int CalculateOffsetToFit(string text)
    {
        using var engine = UseEngine(out _);
        (EmojiText.encoding, EmojiText.hasEmojis) = (false, false);
        EmojiText.Update(request: false);
        return EmojiText.CalculateOffsetToFit(text);
    }

    public bool Wrap(string text, out string final, int height = TextLayout.UNLIMITED)
    {
        using var engine = UseEngine(out _);
        EmojiText.rectHeight = EmojiText.regionHeight = height;
        return EmojiText.WrapText(text, out final);
    }

    public void SetCurrentProgress()
    {
        if (ProgressBar.Current is { } bar)
            text = bar.Value.ToString("F", CultureInfo.InvariantCulture);
    }

    public void SetCurrentPercent()
    {
        if (ProgressBar.Current is { } bar)
            text = Scalar.Round(bar.Value * 100).ToString(CultureInfo.InvariantCulture) + "%";
    }

    public void SetCurrentSelection()
    {
        if (PopupList.Current is { } list)
            text = list.ShownValue;
    }

    /// <summary>Processes the text if needed, and sets the text engine up until the result is disposed.</summary>
    internal EngineUse UseEngine(out string wrapped)
    {
        _ = processedText;
        UpdateEmojiText();
        wrapped = layout.mProcessedText;
        return default;
    }

    /// <summary>Asks a rebuilt font for the glyphs again, and has them printed anew.</summary>
    internal void Reprint()
    {
        using var engine = UseEngine(out string wrapped);
        EmojiText.Prepare(wrapped);
        IsChanged = true;
    }

    /// <summary>Wraps and measures the text.</summary>
    /// <param name="full">False when the text engine already holds this label's settings and must keep them.</param>
    protected void ProcessText(bool legacyMode, bool full)
    {
        if (!isValid)
            return;

        (IsChanged, mShouldBeProcessed) = (true, false);
        int size = legacyMode ? Math.Abs(Scalar.Round(Transform.LocalScale.x)) : defaultFontSize;
        var rectangle = legacyMode ? (OrUnlimited(mMaxLineWidth), OrUnlimited(mMaxLineHeight)) : (Width, Height);
        if (!layout.Begin(size, rectangle))
            return;

        CheckEmoji(full);
        if (full)
            UpdateEmojiText();

        bool isMeasured = layout.Fit();
        if (full)
            EngineUse.End();

        if (isMeasured && ResizesItself && StoreSize(layout.WantedWidth, layout.WantedHeight))
            Resized?.Invoke();
        if (isMeasured && legacyMode)
            Size = layout.mCalculatedSize;
        if (size == 0 || (isMeasured && legacyMode))
            Transform.LocalScale = Vector3.One;
        OnProcessText(layout.mCalculatedSize);

        static int OrUnlimited(int length) => length == 0 ? TextLayout.UNLIMITED : length;
    }

    /// <summary>Called before the text is wrapped.</summary>
    protected virtual void CheckEmoji(bool full) { }

    /// <summary>Called with the printed size after the text is wrapped.</summary>
    protected virtual void OnProcessText(Vector2 size) { }

    /// <summary>Called while the settings are put into the text engine.</summary>
    protected virtual void OnUpdateEmojiText() => EmojiText.hasEmojis = false;

    protected override void OnFill(List<Vector3> verts, List<Vector2> uvs, List<Color> cols)
    {
        if (!isValid)
            return;

        int start = verts.Count;
        using (UseEngine(out string wrapped))
        {
            EmojiText.tint = LabelEffects.ForShader(this, FinalColor);
            EmojiText.Print(wrapped, verts, uvs, cols);
        }
        ApplyOffset(verts, start);
        if (bitmapFont is { IsPacked: true })
            return;

        start = LabelEffects.Apply(this, verts, uvs, cols, start);
        Filled?.Invoke(this, start, Geometry);
    }

    protected override void OnFontSet() => SetActiveFont(IsLive ? trueTypeFont : null);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        LiveLabels.Current.mList.Add(this);
        SetActiveFont(trueTypeFont);

        // The font's texture may have been rebuilt in the meantime.
        IsChanged = true;
    }

    protected override void OnFirstFrame()
    {
        if (mLineWidth > 0)
            (mMaxLineWidth, mLineWidth) = (Scalar.Round(mLineWidth), 0);
        if (!mMultiline)
            (mMaxLineCount, mMultiline) = (1, true);

        layout.mPremultiply = material != null && Font.WantsPremultiplied(material);
        ProcessAndRequest();
    }

    protected override void OnResumed() => IsChanged |= trueTypeFont != null;

    protected override void OnDisabled()
    {
        SetActiveFont(null);
        LiveLabels.Current.mList.Remove(this);
        base.OnDisabled();
    }

    protected override void OnAnchored(AnchoredSides sides)
    {
        bool fixesHeight = sides is { Top: not null, Bottom: not null };
        bool fixesWidth = sides is { Left: not null, Right: not null };
        if (ResizesItself && fixesHeight && (fixesWidth || overflowMethod == Overflow.ResizeHeight))
            overflowMethod = Overflow.ShrinkContent;
        base.OnAnchored(sides);
    }

    private void ProcessIfNeeded()
    {
        if (mShouldBeProcessed)
            ProcessAndRequest();
    }

    private void PushSettings()
    {
        layout.PushSettings();
        OnUpdateEmojiText();
        EmojiText.Update();
    }

    private void TakePrintedSize(int leastWidth, int leastHeight)
    {
        var printed = layout.mCalculatedSize;
        Resize(Math.Max(leastWidth, LabelLayout.Even(printed.x)), Math.Max(leastHeight, LabelLayout.Even(printed.y)));
        MarkAsChanged();
    }

    private void SetActiveFont(DynamicFont? font)
    {
        LiveLabels.Current.Count(mActiveTTF, -1);
        LiveLabels.Current.Count(mActiveTTF = font, +1);
    }

    private Vector2 ToLocal(Vector3 worldPosition) => Transform.PointToLocal(worldPosition);
}
