/*
 * Provides emojis whose sizes are known exactly, cut from one blank texture with the big one on
 * its left and the small one beside it. The tokens are built from the sprite names, so a match
 * leads back to a sprite of the atlas.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Fonts;
using Zelk.Engine.Rendering;
using Zelk.UI;

namespace Zelk.Tests.UI;

/// <summary>Two square emojis: [#big] of 40 pixels and [#small] of 10.</summary>
internal sealed class FixtureEmojis : EmojiProvider
{
    private readonly Atlas atlas;
    private readonly List<EmojiVO> emojis;

    public FixtureEmojis()
    {
        var texture = new ImageTexture(50, 40);
        atlas = new Atlas(
            texture, [new(texture, 0, 0, 40, 40) { Name = "big" }, new(texture, 40, 0, 10, 10) { Name = "small" }]);
        emojis = [.. atlas.Sprites.Select(sprite => new EmojiVO(new InlineSymbol($"[#{sprite.Name}]", sprite.Name)))];
    }

    public override Texture mainTexture => atlas.Texture;

    /// <summary>
    /// Only a quick test: "[#none]" passes, though MatchEmoji finds nothing in it.
    /// </summary>
    public override bool HasEmojis(string text) => text.Contains("[#", StringComparison.Ordinal);

    public override InlineSymbol? MatchEmoji(string? text, int offset, int length)
    {
        foreach (var emoji in emojis)
        {
            // The token has to begin at the offset and end within the length.
            if (text.AsSpan(offset, length).StartsWith(emoji.symbol.Token) && emoji.symbol.Validate(atlas))
                return emoji.symbol;
        }
        return null;
    }

    public override List<EmojiVO> GetAllEmojis() => emojis;
}
