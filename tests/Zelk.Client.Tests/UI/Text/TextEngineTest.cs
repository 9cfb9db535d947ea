/*
 * Gives each text test the same start: a host is made first, then the static EmojiText settings
 * are filled in and applied with Update, which must be called again after a setting changes.
 */
using System;
using Zelk.Engine;
using Zelk.UI;

namespace Zelk.Tests.UI;

/// <summary>Sets the text engine up with the fixture font and emojis, and with markup on.</summary>
public abstract class TextEngineTest : IDisposable
{
    private readonly HeadlessHost host = new();

    protected TextEngineTest()
    {
        EmojiText.bitmapFont = FixtureFont.Create();
        EmojiText.fontSize = FixtureFont.SIZE;
        EmojiText.encoding = EmojiText.hasEmojis = true;
        EmojiText.emojiProvider = new FixtureEmojis();
        EmojiText.Update();
    }

    public void Dispose() => host.Dispose();

    protected static void UseRegion(int width, int maxLines = 0, float spacingX = 0)
    {
        // Left-out arguments set the line limit and spacing back to 0.
        EmojiText.rectWidth = EmojiText.regionWidth = width;
        EmojiText.maxLines = maxLines;
        EmojiText.spacingX = spacingX;
        EmojiText.Update();
    }
}
