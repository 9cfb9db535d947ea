/*
 * Checks how emoji tokens such as [#smile] are found in a text and tied to the sprites of an
 * atlas. The tests go through the shared provider instance, and each starts a host first, either
 * on the content in the test's base directory or on a small content folder made for the test.
 * Matching looks at one position at a time, so a test finds the tokens of a text by asking at its
 * positions in turn.
 */
using System;
using System.IO;
using System.Linq;
using SkiaSharp;
using Zelk.Assets;
using Zelk.Engine.Rendering;
using Zelk.Tests.Assets;
using Zelk.UI;

namespace Zelk.Tests.UI;

public sealed class DefaultEmojiProviderTests
{
    private static DefaultEmojiProvider Provider => DefaultEmojiProvider.instance;

    /// <summary>
    /// HasEmojis judges by shape alone: [#unknown] and the wrongly cased [#Smile] look like tokens
    /// but match no sprite. A missing bracket or a line break inside spoils the shape. In the first
    /// text, "a" is at 0, the eight characters of [#smile] are at 1 to 8 and "b" is at 9, so [#cry]
    /// begins at 10.
    /// </summary>
    [Theory]
    [InlineData("a[#smile]b[#cry]", true, 1, 10)]
    [InlineData("[#[#smile]", true, 2)]
    [InlineData("[#unknown][#Smile]", true)]
    [InlineData("[#smile", false)]
    [InlineData("[#smile\n]", false)]
    public void The_games_emojis_match_where_their_tokens_begin(string text, bool looksSo, params int[] starts)
    {
        using var host = TestContent.StartHost(AppContext.BaseDirectory);

        Assert.Equal(looksSo, Provider.HasEmojis(text));
        Assert.Equal(starts, Enumerable.Range(0, text.Length).Where(at => Provider.MatchEmoji(text, at) != null));
        // Three characters cannot hold a whole token, so a match must not read past the length it
        // is given.
        Assert.All(starts, at => Assert.Null(Provider.MatchEmoji(text, at, length: 3)));
    }

    [Fact]
    public void Without_an_atlas_tokens_are_text()
    {
        using var content = new TestContent(("art/Note.txt", ""));
        using var host = content.Start();

        // Asked before Provider is touched, since that property reads the very instance whose
        // absence is checked here.
        Assert.False(DefaultEmojiProvider.HasInstance);
        Assert.Null(Provider.MatchEmoji("[#smile]", 0));
        Assert.Empty(Provider.GetAllEmojis());
    }

    [Fact]
    public void Of_two_sprites_of_one_name_the_first_serves_every_token()
    {
        const string FOLDER = "art/Atlas/Emoji/EmojiAtlas.atlas";
        using var content = new TestContent(($"{FOLDER}/smile.svg", TestContent.Drawing(40, 40)));
        // The second picture differs in size, 20 by 10 against 40 by 40, so the size of a matched
        // symbol tells which sprite it came from. It has to be written before the content is
        // started.
        byte[] smaller = new SKBitmap(20, 10).Encode(SKEncodedImageFormat.Png, 100).ToArray();
        File.WriteAllBytes(content.Source($"{FOLDER}/smile.png"), smaller);
        using var host = content.Start();

        var atlas = (Atlas)AssetFileLoader.Load(DefaultEmojiProvider.ATLAS_PATH, null, LoaderMode.Sync).ResultObj!;
        var first = atlas.Sprites[0];
        Assert.Equal(["[#smile]", "[#smile]"], Provider.GetAllEmojis().Select(emoji => emoji.symbol.Token));
        var firstListed = Provider.GetAllEmojis()[0].symbol;
        // The second token begins at 8, right after the eight characters of the first. Both must
        // yield the very symbol that is listed first, not an equal one.
        Assert.All(new[] { 0, 8 }.Select(at => Provider.MatchEmoji("[#smile][#smile]", at)!), symbol =>
        {
            Assert.Same(firstListed, symbol);
            Assert.Equal((first.Width, first.Height), (symbol.Width, symbol.Height));
        });
    }

    [Fact]
    public void After_a_reload_the_same_text_is_matched_against_the_new_atlas()
    {
        using var host = TestContent.StartHost(AppContext.BaseDirectory);
        var (before, texture) = (Provider.MatchEmoji("[#smile]", 0)!, Provider.mainTexture);

        // The order matters: the provider lets go of its symbols, the loaded assets are dropped,
        // and only then is the atlas loaded, so that it comes back as a new object with a new
        // texture.
        Provider.Clear();
        AbstractLoader.ClearAllAsset();
        Provider.LoadAtlas();

        var after = Provider.MatchEmoji("[#smile]", 0)!;
        Assert.NotSame(before, after);
        Assert.NotSame(texture, Provider.mainTexture);
        Assert.Equal((40, 40, 40), (after.Width, after.Height, after.Advance));
    }
}
