using System.Diagnostics.CodeAnalysis;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>A label that shows tokens like "[#smile]" as pictures, through a texture widget laid over it.</summary>
public class UIEmojiLabel : UIEmojiBaseLabel
{
    private const string TEXTURE_NAME = "Emoji Texture";

    /// <summary>A background that is sized to the printed text.</summary>
    public SpriteWidget? mEmojiBg;

    /// <summary>How much larger than the text the background is.</summary>
    public Vector2 mEmojiBgOffset;

    private EmojiText.EmojiAlignment mEmojiAlignment = EmojiText.EmojiAlignment.Center;
    private bool mHasEmojis;
    private EmojiProvider? mEmojiProvider;
    private TextureWidget? mEmojiTexture;
    private bool isCheck = true;

    public bool hasEmojis => mHasEmojis;

    public EmojiText.EmojiAlignment emojiAlignment
    {
        get => mEmojiAlignment;
        set => ChangeAndProcess(ref mEmojiAlignment, value);
    }

    /// <summary>The shared one, unless the label is given its own.</summary>
    [AllowNull, NotStored]
    public EmojiProvider emojiProvider
    {
        get => mEmojiProvider ?? DefaultEmojiProvider.instance;
        set => Change(ref mEmojiProvider, value);
    }

    public TextureWidget? emojiTexture =>
        mEmojiTexture.Exists() ? mEmojiTexture : mEmojiTexture = Transform.Find(TEXTURE_NAME)?.Get<TextureWidget>();

    [MemberNotNull(nameof(mEmojiTexture))]
    public void AddEmojiTexture()
    {
        if (mEmojiTexture.Exists())
            return;

        mEmojiTexture = new SceneObject(TEXTURE_NAME, Transform).Add<TextureWidget>();
        mEmojiTexture.Depth = int.MaxValue;
        mEmojiTexture.AnchorTo(Transform);
        SetUp(mEmojiTexture);
    }

    public void PrintEmojis(WidgetGeometry geometry)
    {
        // Processing prints emojis too, so it must be over before the geometry is cleared.
        string wrapped = processedText;
        geometry.Clear();
        if (!isValid)
            return;

        UpdateEmojiText();
        EmojiText.PrintEmojis(wrapped, geometry.Vertices, geometry.Uvs, geometry.Colors);
        isCheck = false;
        ApplyOffset(geometry.Vertices, 0);
    }

    protected override void CheckEmoji(bool full)
    {
        if (!full)
            return;

        mHasEmojis = emojiProvider.HasEmojis(text);
        if (!mHasEmojis)
        {
            emojiTexture?.Enabled = false;
            return;
        }

        if (emojiTexture is { } existing)
            SetUp(existing);
        AddEmojiTexture();
        PrintEmojis(mEmojiTexture.Geometry);
    }

    protected override void OnProcessText(Vector2 size)
    {
        if (mEmojiBg.Exists())
            mEmojiBg.Size = size + mEmojiBgOffset;
    }

    protected override void OnUpdateEmojiText() =>
        (EmojiText.hasEmojis, EmojiText.emojiProvider, EmojiText.emojiAlignment) =
        (hasEmojis, emojiProvider, emojiAlignment);

    // Processing prints the emojis before it wraps, so from the previous text. This corrects that, frame after frame.
    protected override void OnLateFrame()
    {
        if (isCheck)
            return;

        isCheck = true;
        CheckEmoji(full: true);
    }

    // The pictures would otherwise stay behind when only this component is switched off.
    protected override void OnDisabled()
    {
        emojiTexture?.Enabled = false;
        base.OnDisabled();
    }

    private void SetUp(TextureWidget pictures)
    {
        (pictures.Pivot, pictures.mainTexture, pictures.FillsItself) = (Pivot, emojiProvider.mainTexture, false);
        pictures.Enabled = Enabled;
        pictures.MarkAsChanged();
    }
}
