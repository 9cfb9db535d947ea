using System;
using System.Linq;
using Zelk.Assets;
using Zelk.Tests.Assets;
using Zelk.UI;

namespace Zelk.Tests.UI;

public sealed class DefaultEmojiProviderTests
{
    private const string FOLDER = "art/Atlas/Emoji/EmojiAtlas.atlas";

    private static DefaultEmojiProvider Provider => DefaultEmojiProvider.instance;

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
        Assert.All(starts, at => Assert.Null(Provider.MatchEmoji(text, at, length: 3)));
    }

    [Fact]
    public void Without_an_atlas_tokens_are_text_and_an_update_brings_them_to_life()
    {
        const string TEXT = "[#new]";
        using var content = new TestContent(("art/Note.txt", ""));
        using var host = content.Start();
        Assert.False(DefaultEmojiProvider.HasInstance);
        Assert.Null(Provider.MatchEmoji(TEXT, 0));
        Assert.Empty(Provider.GetAllEmojis());

        content.Write($"{FOLDER}/new.svg", TestContent.Drawing(12, 10));
        content.Pack();
        Provider.Clear();
        AbstractLoader.ClearAllAsset();
        ResourceModule.Instance.ReloadMappingFile();
        Provider.LoadAtlas();

        var emoji = Provider.MatchEmoji(TEXT, 0)!;
        Assert.Equal((12, 10, 12), (emoji.Width, emoji.Height, emoji.Advance));
    }
}
