using System;
using System.Collections.Generic;
using Zelk.Engine.Fonts;
using Zelk.Engine.Rendering;

namespace Zelk.UI;

/// <summary>The source of the pictures that a label shows in place of emoji tokens.</summary>
public abstract class EmojiProvider
{
    /// <summary>The texture that holds the pictures.</summary>
    public virtual Texture? mainTexture =>
        throw new NotSupportedException($"{GetType().Name} must override {nameof(mainTexture)}.");

    /// <summary>Whether the text holds anything that looks like a token, known or not.</summary>
    public abstract bool HasEmojis(string text);

    /// <summary>The emoji whose token begins at the offset and is at most <paramref name="length"/> long.</summary>
    public abstract InlineSymbol? MatchEmoji(string? text, int offset, int length);

    public abstract List<EmojiVO> GetAllEmojis();

    public InlineSymbol? MatchEmoji(string? text, int offset) =>
        string.IsNullOrEmpty(text) ? null : MatchEmoji(text, offset, text.Length - offset);
}
