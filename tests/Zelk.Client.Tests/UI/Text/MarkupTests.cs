/*
 * Checks how EmojiText reads and writes its bracketed markup: stripping tags, stacking colours,
 * converting colour codes and making links. Cases call the static methods directly and compare
 * whole results. Only the colour test needs state between calls: Parse hands one tag at a time to
 * ParseSymbol, and the caller's list is the colour stack.
 */
using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.UI;

namespace Zelk.Tests.UI;

public sealed class MarkupTests : TextEngineTest
{
    /// <summary>
    /// What a strip leaves is not scanned again: in [[b]b] the inner [b] goes, and the [b] that the
    /// rest then forms stays.
    /// </summary>
    [Theory]
    [InlineData("[b]bold[/b] [U]x[/U]", "bold x")]
    [InlineData("[sub]a[/SUB][SUP]b[/sup][c][80][FF0000]c[-][ff000080][/c]", "abc")]
    [InlineData("[url=a b]link[/url][/URL]", "link")]
    [InlineData("[[b]b]", "[b]")]
    public void Tags_are_stripped(string text, string plain) => Assert.Equal(plain, EmojiText.StripSymbols(text));

    [Theory]
    [InlineData("[fg0000]")]
    [InlineData("[fff] [] [/] [/-] [Sub] [b")]
    [InlineData("[URL=a]")]
    [InlineData("see [url=never closed")]
    public void Malformed_tags_stay_text(string text) => Assert.Equal(text, EmojiText.StripSymbols(text));

    [Fact]
    public void Colour_tags_stack_and_the_bottom_colour_stays()
    {
        List<Color> colors = [new Color(1, 1, 1, 0.5f)];

        Parse("[ff0000]", colors);
        Parse("[00ff0080]", colors);
        // Six digits take the alpha of the colour below, 0.5; eight digits bring their own, 0x80 =
        // 128 / 255.
        Assert.Equal([new(1, 0, 0, 0.5f), new(0, 1, 0, 128 / 255f)], colors[1..]);

        // Two colours were pushed, so the third [-] meets the bottom colour and must leave it.
        for (int i = 0; i < 3; i++)
            Parse("[-]", colors);
        // Premultiplying scales all four components by the alpha: (1, 0, 0, 0.5) becomes (0.5, 0,
        // 0, 0.25).
        Parse("[ff0000]", colors, premultiply: true);
        Assert.Equal([new(1, 1, 1, 0.5f), new(0.5f, 0, 0, 0.25f)], colors);
    }

    [Fact]
    public void Colour_codes_are_read_and_written()
    {
        Assert.Equal("12AB00FE", EmojiText.EncodeColor32(EmojiText.ParseColor32("x12ab00fe", 1)));
        Assert.Equal("[c][FF8000]hot[-][/c]", EmojiText.EncodeColor("hot", EmojiText.ParseColor("ff8000")));
        Assert.Equal(128 / 255f, EmojiText.ParseAlpha("[80]", 0));
        // An alpha above 1 is clamped, so 7 is written as FF.
        Assert.Equal("FF", EmojiText.EncodeAlpha(7));
    }

    [Theory]
    [InlineData("go http://a.org/b now", "go [url=http://a.org/b][u]a.org[/u][/url] now")]
    [InlineData("https://a b http://c/", "[url=https://a][u]a[/u][/url] b [url=http://c/][u]c[/u][/url]")]
    [InlineData("http://a/?u=https://b/c", "[url=http://a/?u=https://b/c][u]a[/u][/url]")]
    [InlineData("http:// and http://bare", "http:// and http://bare")]
    public void Addresses_become_links(string text, string linked)
    {
        EmojiText.ReplaceLinks(ref text);
        Assert.Equal(linked, text);
    }

    [Fact]
    public void A_keyword_becomes_a_link_whatever_its_case()
    {
        (string text, int index) = ("the Rules.", 0);

        Assert.True(EmojiText.InsertHyperlink(ref text, ref index, "rules", "r"));
        Assert.Equal(("the [url=r][u]Rules[/u][/url].", "."), (text, text[index..]));
        // The first call moved index past the link, so the search does not find the keyword inside
        // it again.
        Assert.False(EmojiText.InsertHyperlink(ref text, ref index, "rules", "r"));
    }

    private static void Parse(string tag, List<Color> colors, bool premultiply = false)
    {
        int index = 0, sub = 0;
        bool flag = false;
        // One flag stands in for all five style switches, as colour tags are the only ones passed
        // here.
        EmojiText.ParseSymbol(
            tag, ref index, colors, premultiply, ref sub, ref flag, ref flag, ref flag, ref flag, ref flag);
        Assert.Equal(tag.Length, index);
    }
}
