using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.RegularExpressions;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Fonts;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.UI;

/// <summary>The emojis of the emoji atlas: each sprite answers to the token "[#" + its name + "]".</summary>
public class DefaultEmojiProvider : EmojiProvider
{
    public const string ATLAS_PATH = "Atlas/Emoji/EmojiAtlas" + Template.EXTENSION;

    private const string TOKEN_START = "[#";

    private static readonly HostLocal<DefaultEmojiProvider> mInstance = new(() => new DefaultEmojiProvider());
    private static readonly Regex hasEmojiReg = new(@"\[#.+\]");

    private readonly Dictionary<int, EmojiVO> mEmojiMatchCache = [];
    private Atlas? mAtlas;
    private List<EmojiVO> mEmojis = [];
    private string? mLastMatchText;
    private AssetFileLoader? _loader;

    protected DefaultEmojiProvider() => LoadAtlas();

    public static DefaultEmojiProvider instance => mInstance.Value;

    public static bool HasInstance => mInstance.Existing != null;

    public override Texture? mainTexture => mAtlas?.Texture;

    /// <summary>Loads the atlas anew. When that fails, the emojis stay as they were.</summary>
    public void LoadAtlas()
    {
        Clear();
        _loader = AssetFileLoader.Load(ATLAS_PATH, null, LoaderMode.Sync);
        if (!_loader.IsSuccess)
            return;

        mAtlas = _loader.ResultObj as Atlas;
        mEmojiMatchCache.Clear();
        mLastMatchText = null;
        LoadEmojis();
    }

    /// <summary>Lets go of the atlas asset, so that an update can replace it.</summary>
    public void Clear()
    {
        _loader?.Release();
        _loader = null;
    }

    public override bool HasEmojis(string text) => hasEmojiReg.IsMatch(text);

    public override InlineSymbol? MatchEmoji(string? text, int offset, int length)
    {
        if (length < 1 || string.IsNullOrEmpty(text))
            return null;

        // Keeping this very string makes the next comparison, one for each character, a check of references.
        bool isNew = text != mLastMatchText;
        mLastMatchText = text;
        if (isNew)
            CheckEmojiMatches(text);

        var symbol = mEmojiMatchCache.GetValueOrDefault(offset)?.symbol;
        return symbol != null && symbol.Length <= length && symbol.Validate(mAtlas) ? symbol : null;
    }

    public override List<EmojiVO> GetAllEmojis() => mEmojis;

    /// <summary>Finds the tokens of a text from left to right; where several fit, the first listed wins.</summary>
    public virtual void CheckEmojiMatches(string text)
    {
        mEmojiMatchCache.Clear();
        for (int at = 0; (at = text.IndexOf(TOKEN_START, at, StringComparison.Ordinal)) >= 0;)
        {
            var emoji = EmojiAtStartOf(text.AsSpan(at));
            if (emoji != null)
                mEmojiMatchCache[at] = emoji;
            at += emoji?.symbol.Length ?? 1;
        }
    }

    private EmojiVO? EmojiAtStartOf(ReadOnlySpan<char> text)
    {
        foreach (var emoji in GetAllEmojis())
        {
            if (text.StartsWith(emoji.symbol.Token))
                return emoji;
        }
        return null;
    }

    private void LoadEmojis() => mEmojis =
    [
        .. (mAtlas?.Sprites ?? []).Select(sprite => sprite.Name)
            .Select(name => new EmojiVO(new InlineSymbol($"{TOKEN_START}{name}]", name))),
    ];
}
