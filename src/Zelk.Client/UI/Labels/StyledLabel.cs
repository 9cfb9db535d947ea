/*
 * Holds what can be set on a label and decides how far a change reaches. Setters hand the new
 * value to Change; those for the text, font size, font style, alignment and modifier then wrap and
 * measure at once through ProcessAndRequest, as does a new dynamic font. Fonts are replaced in
 * SetFonts, which tells the subclass through OnFontSet and marks the label as changed. Until
 * OnCreated has finished, no setter processes the text, so members can arrive in any order.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Zelk.Engine.Fonts;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>The settings of a label, and what a change to each of them puts out of date.</summary>
public abstract class StyledLabel : Label
{
    private const int DEFAULT_FONT_SIZE = 16;
    private const int MAX_FONT_SIZE = 256;

    public Crispness keepCrispWhenShrunk = Crispness.OnDesktop;

    /// <summary>Changes the text before it is shown, under <see cref="Modifier.Custom"/>.</summary>
    public Func<string, string>? customModifier;

    private protected int mMaxLineCount;
    private protected Overflow mOverflow;
    /// <summary>
    /// Raised by MarkAsChanged and true from the start, so that a new label counts as unprocessed.
    /// This class does not lower it.
    /// </summary>
    private protected bool mShouldBeProcessed = true;

    /// <summary>
    /// At most one of the two font fields is set, because SetFonts replaces both together and its
    /// callers pass null for one of them.
    /// </summary>
    private DynamicFont? mTrueTypeFont;
    private BitmapFont? mFont;
    private string mText = "";
    private int mFontSize = DEFAULT_FONT_SIZE;
    private FontStyle mFontStyle;
    private EmojiText.Alignment mAlignment;
    private bool mEncoding = true;
    private Effect mEffectStyle;
    private Color mEffectColor = Color.Black;
    private EmojiText.SymbolStyle mSymbols = EmojiText.SymbolStyle.Normal;
    private Vector2 mEffectDistance = Vector2.One;
    private bool mApplyGradient;
    private Color mGradientTop = Color.White, mGradientBottom = new(0.7f, 0.7f, 0.7f);
    private int mSpacingX, mSpacingY;
    private bool mUseFloatSpacing;
    private float mFloatSpacingX, mFloatSpacingY;
    private bool mOverflowEllipsis;
    private int mOverflowWidth;
    private Modifier mModifier;

    /// <summary>Until then a template or a copy is still setting members, which must not affect one another.</summary>
    private bool isCreated;

    public enum Effect
    {
        None = 0,
        Shadow = 1,
        Outline = 2,
        Outline8 = 3,
    }

    /// <summary>What gives way when the text does not fit the rectangle.</summary>
    public enum Overflow
    {
        ShrinkContent = 0,
        ClampContent = 1,
        ResizeFreely = 2,
        ResizeHeight = 3,
    }

    /// <summary>Under <see cref="Always"/>, shrunk text takes a smaller font; otherwise it is scaled down.</summary>
    public enum Crispness
    {
        Never = 0,
        OnDesktop = 1,
        Always = 2,
    }

    public enum Modifier
    {
        None = 0,
        ToUppercase = 1,
        ToLowercase = 2,
        Custom = 255,
    }

    /// <summary>A label that is created without any font takes the default one.</summary>
    public DynamicFont? trueTypeFont
    {
        get => mTrueTypeFont ?? mFont?.DynamicFont;
        set
        {
            // The comparison uses the field, not the getter, which may answer with the dynamic
            // font inside a bitmap font. Setting null while a bitmap font is in use therefore
            // changes nothing.
            if (value == mTrueTypeFont)
                return;
            SetFonts(null, value);
            ProcessNow();
        }
    }

    public BitmapFont? bitmapFont
    {
        get => mFont;
        set
        {
            // Setting null when there is no bitmap font leaves a dynamic font in place. A real
            // change only marks the label and does not process the text at once, unlike
            // trueTypeFont.
            if (value != mFont)
                SetFonts(value, null);
        }
    }

    [NotStored]
    public BitmapFont? font { get => bitmapFont; set => bitmapFont = value; }

    [NotStored]
    public Font? anyFont
    {
        get => mFont ?? (Font?)mTrueTypeFont;
        // The order matters. A bitmap font is set first, and the null that follows for
        // trueTypeFont is ignored because that field is already empty. A dynamic font that
        // replaces a bitmap one first clears both fields, so OnFontSet runs once without a font
        // and once with the new one.
        set => (bitmapFont, trueTypeFont) = (value as BitmapFont, value as DynamicFont);
    }

    [AllowNull]
    public override string text { get => mText; set => ChangeAndProcess(ref mText, value ?? ""); }

    public override int fontSize
    {
        get => mFontSize;
        // Clamping comes before the comparison, so asking for 300 when the size is already 256
        // does no work.
        set => ChangeAndProcess(ref mFontSize, Math.Clamp(value, 0, MAX_FONT_SIZE));
    }

    public FontStyle fontStyle { get => mFontStyle; set => ChangeAndProcess(ref mFontStyle, value); }

    /// <summary>The automatic one follows the pivot.</summary>
    public EmojiText.Alignment alignment { get => mAlignment; set => ChangeAndProcess(ref mAlignment, value); }

    public override bool supportEncoding { get => mEncoding; set => Change(ref mEncoding, value); }

    /// <summary>0 is unlimited.</summary>
    public int maxLineCount
    {
        get => mMaxLineCount;
        set
        {
            // Negative counts become 0 before the comparison, so -1 on an unlimited label stops
            // here and does not reach MakePixelPerfect.
            if (mMaxLineCount == Math.Max(value, 0))
                return;
            Change(ref mMaxLineCount, Math.Max(value, 0));
            // shrinkToFit depends on the overflow method, which a template may not have set yet,
            // so its answer counts only after creation.
            if (isCreated && shrinkToFit)
                MakePixelPerfect();
        }
    }

    public Effect effectStyle { get => mEffectStyle; set => Change(ref mEffectStyle, value); }

    public Color effectColor
    {
        get => mEffectColor;
        set => ChangeIfShown(ref mEffectColor, value, mEffectStyle != Effect.None);
    }

    public EmojiText.SymbolStyle symbolStyle { get => mSymbols; set => Change(ref mSymbols, value); }

    public Vector2 effectDistance
    {
        get => mEffectDistance;
        // A move shorter than the tolerance passes the old distance back in, so the member keeps
        // its exact value.
        set => Change(ref mEffectDistance, (value - mEffectDistance).Length < Scalar.TINY ? mEffectDistance : value);
    }

    public Overflow overflowMethod { get => mOverflow; set => Change(ref mOverflow, value); }

    public bool applyGradient { get => mApplyGradient; set => Change(ref mApplyGradient, value); }

    public Color gradientTop { get => mGradientTop; set => ChangeIfShown(ref mGradientTop, value, mApplyGradient); }

    public Color gradientBottom
    {
        get => mGradientBottom;
        set => ChangeIfShown(ref mGradientBottom, value, mApplyGradient);
    }

    public int spacingX { get => mSpacingX; set => Change(ref mSpacingX, value); }

    public int spacingY { get => mSpacingY; set => Change(ref mSpacingY, value); }

    public bool useFloatSpacing { get => mUseFloatSpacing; set => Change(ref mUseFloatSpacing, value); }

    public float floatSpacingX { get => mFloatSpacingX; set => ChangeIfApart(ref mFloatSpacingX, value); }

    public float floatSpacingY { get => mFloatSpacingY; set => ChangeIfApart(ref mFloatSpacingY, value); }

    public bool overflowEllipsis { get => mOverflowEllipsis; set => Change(ref mOverflowEllipsis, value); }

    /// <summary>The width at which a label that resizes freely wraps; 0 is no limit.</summary>
    public int overflowWidth { get => mOverflowWidth; set => Change(ref mOverflowWidth, value); }

    /// <summary>
    /// printedText runs the modifier on each read and stores no result, so a custom function is
    /// called again whenever non-empty text is read.
    /// </summary>
    public Modifier modifier { get => mModifier; set => ChangeAndProcess(ref mModifier, value); }

    [NotStored]
    public bool multiLine { get => mMaxLineCount != 1; set => Change(ref mMaxLineCount, LineCountFor(value)); }

    /// <summary>Setting it to false does nothing.</summary>
    [NotStored]
    public bool shrinkToFit
    {
        get => mOverflow == Overflow.ShrinkContent;
        set => overflowMethod = value ? Overflow.ShrinkContent : mOverflow;
    }

    [NotStored]
    public int lineWidth { get => Width; set => Width = value; }

    [NotStored]
    public int lineHeight { get => Height; set => Height = value; }

    public float effectiveSpacingX => mUseFloatSpacing ? mFloatSpacingX : mSpacingX;

    public float effectiveSpacingY => mUseFloatSpacing ? mFloatSpacingY : mSpacingY;

    /// <summary>
    /// The text itself plus one copy per direction: 1 without an effect, 2 with a shadow, 5 with an
    /// outline and 9 with a full outline.
    /// </summary>
    public int quadsPerCharacter => 1 + LabelEffects.DirectionsOf(mEffectStyle).Length;

    /// <summary>
    /// With only a bitmap font this is the font's own size, not the label's, which LabelLayout
    /// applies as a scale.
    /// </summary>
    public int defaultFontSize => trueTypeFont != null ? mFontSize : mFont?.DefaultSize ?? DEFAULT_FONT_SIZE;

    /// <summary>
    /// Needs a dynamic font, since only that can supply glyphs at a smaller size. OnDesktop does
    /// not count here.
    /// </summary>
    public bool keepCrisp => trueTypeFont != null && keepCrispWhenShrunk == Crispness.Always;

    public bool isValid => anyFont != null;

    /// <summary>The text after the modifier.</summary>
    public string printedText => mModifier switch
    {
        _ when mText == "" => mText,
        Modifier.ToUppercase => mText.ToUpperInvariant(),
        Modifier.ToLowercase => mText.ToLowerInvariant(),
        Modifier.Custom when customModifier != null => customModifier(mText) ?? "",
        _ => mText,
    };

    /// <summary>
    /// A null base material means that the label follows its font, so a change of font also changes
    /// the material.
    /// </summary>
    public override Material? material { get => base.material ?? anyFont?.Material; set => base.material = value; }

    public override Texture? mainTexture { get => anyFont?.Texture; set { } }

    public override void MarkAsChanged()
    {
        mShouldBeProcessed = true;
        base.MarkAsChanged();
    }

    /// <summary>Wraps and measures the text now.</summary>
    public abstract void ProcessAndRequest();

    /// <summary>
    /// Called by SetFonts after the fields are replaced and before the label is marked. It can run
    /// before creation has finished, and while there is no font at all.
    /// </summary>
    protected abstract void OnFontSet();

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!isValid)
            SetFonts(null, DynamicFont.Default);

        // A copy is given the material that its original showed, which it must not keep past a change of font.
        if (base.material == anyFont!.Material)
            base.material = null;
        // Comes last, so that the default font above is set without processing. From here on,
        // setters may process the text immediately.
        isCreated = true;
    }

    private protected void ChangeAndProcess<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;
        // The value must be stored before the text is processed, because ProcessAndRequest works
        // from the members.
        Change(ref member, value);
        ProcessNow();
    }

    /// <summary>
    /// Keeps a count that already agrees: true leaves 5 at 5 and turns 1 into 0, unlimited; false
    /// turns 5 into 1.
    /// </summary>
    private int LineCountFor(bool isMultiLine) => isMultiLine == multiLine ? mMaxLineCount : isMultiLine ? 0 : 1;

    /// <summary>
    /// A colour that is not on show is stored without going through Change. Switching on the effect
    /// or gradient later does go through Change, which brings the stored colour into use.
    /// </summary>
    private void ChangeIfShown(ref Color member, Color value, bool isShown)
    {
        if (isShown)
            Change(ref member, value);
        member = value;
    }

    /// <summary>
    /// The difference is taken from the stored value, not from the last one requested, so a series
    /// of tiny steps still registers once together they reach the tolerance.
    /// </summary>
    private void ChangeIfApart(ref float member, float value) =>
        Change(ref member, MathF.Abs(value - member) < Scalar.TINY ? member : value);

    private void SetFonts(BitmapFont? bitmap, DynamicFont? dynamic)
    {
        (mFont, mTrueTypeFont) = (bitmap, dynamic);
        OnFontSet();
        MarkAsChanged();
    }

    private void ProcessNow()
    {
        if (isCreated)
            ProcessAndRequest();
    }
}
