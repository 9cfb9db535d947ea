/*
 * Checks where EmojiText breaks lines, what it cuts when they run out, and how large it measures a
 * text. Each case sets a region with UseRegion and then compares the whole wrapped text or size.
 * Fixture letters are 10 wide, Chinese characters 20 and the big emoji 40, so widths can be added
 * up by hand.
 */
using Zelk.Engine.Geometry;
using Zelk.UI;

namespace Zelk.Tests.UI;

public sealed class WrappingTests : TextEngineTest
{
    /// <summary>
    /// Between words the space gives way to the line feed: "one two" takes 70 of 80. A word that
    /// has to be split gives false even when lines are unlimited. Chinese characters may break
    /// between any two, and tags take no width. An empty text comes back as one space.
    /// </summary>
    [Theory]
    [InlineData("one two three", 80, 0, "one two\nthree", true)]
    [InlineData("one two three", 80, 1, "one two", false)]
    [InlineData("overlong", 50, 1, "overl", false)]
    [InlineData("overlong", 50, 0, "overl\nong", false)]
    [InlineData("a\nb\nc", 50, 2, "a\nb", true)]
    [InlineData("", 50, 0, " ", true)]
    [InlineData("ab\u2009cd", 40, 0, "ab\ncd", true)]
    [InlineData("天地玄黄宇", 50, 0, "天地\n玄黄\n宇", true)]
    [InlineData("天地玄黄宇", 50, 2, "天地\n玄黄", false)]
    [InlineData("天 ab cd", 60, 0, "天 ab\ncd", true)]
    [InlineData("[ff0000]one[-] [b]two", 50, 0, "[ff0000]one[-] [b]\ntwo", true)]
    [InlineData("hi [#big][#big] x", 100, 0, "hi\n[#big][#big] x", true)]
    [InlineData("any", 0, 0, "", false)]
    public void Lines_break_where_they_must(string text, int width, int maxLines, string expected, bool fits)
    {
        UseRegion(width, maxLines);
        // The tuple is evaluated from left to right, so wrapped is set before its second item
        // reads it.
        Assert.Equal((fits, expected), (EmojiText.WrapText(text, out string wrapped), wrapped));
    }

    /// <summary>
    /// Only the last permitted line is shortened, and no emoji is cut. An open [sub] is closed
    /// before the dots, which keeps them at full size.
    /// </summary>
    [Theory]
    [InlineData("a long story", 80, 1, "a lo...")]
    [InlineData("one two three four", 80, 2, "one two\nthre...")]
    [InlineData("[ff0000]Bob[-]", 80, 1, "[ff0000]Bob[-]")]
    [InlineData("[ff0000]Bob[-] the builder", 80, 1, "[ff0000]Bob...")]
    [InlineData("天地玄黄宇宙洪荒", 80, 2, "天地玄黄\n宇宙洪荒")]
    [InlineData("天地玄黄宇宙洪荒天", 80, 2, "天地玄黄\n宇宙...")]
    [InlineData("a[#big][#big]", 85, 1, "a[#big]...")]
    [InlineData("[sub]abcdefghijklm", 80, 1, "[sub]abcdef[/sub]...")]
    [InlineData("aaaa bb cccc", 80, 1, "aaaa...")]
    public void An_ellipsis_ends_only_what_does_not_fit(string text, int width, int maxLines, string expected)
    {
        UseRegion(width, maxLines);

        // With an ellipsis the result is true even for a text that was cut.
        Assert.True(EmojiText.WrapText(text, out string wrapped, false, false, useEllipsis: true));
        Assert.Equal(expected, wrapped);
    }

    [Fact]
    public void Wrapped_colours_are_closed_and_reopened_on_each_line()
    {
        UseRegion(50);
        EmojiText.WrapText("[ff0000]one two", out string wrapped, wrapLineColors: true);
        // Two colours are open at the break, the base white and the red, so two [-] close them and
        // both are opened again on the next line. The repeated red is encoded anew, hence its
        // capitals.
        Assert.Equal("[FFFFFF][ff0000]one[-][-]\n[FFFFFF][FF0000]two[-]", wrapped);
    }

    [Fact]
    public void Keeping_the_count_inserts_no_line_feed()
    {
        UseRegion(50);
        EmojiText.WrapText("one overlong", out string wrapped, keepCharCount: true, wrapLineColors: false);
        // The space is replaced and the 80 wide word is left whole, so the text still has 12
        // characters and indices into it stay valid.
        Assert.Equal("one\noverlong", wrapped);
    }

    /// <summary>
    /// Spacing counts only between glyphs: 30 + 2 × 4 = 38. Raised letters are 7.5 wide but advance
    /// by a rounded 8, giving 32. Line heights add up as 40 + 20 = 60, and a missing glyph or a tab
    /// takes no width.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, 0)]
    [InlineData("ab\n[b]abc", 0, 30, 40)]
    [InlineData("AV", 0, 17, 20)]
    [InlineData("abc", 4, 38, 20)]
    [InlineData("[sup]abcd", 0, 32, 20)]
    [InlineData("a[#big]\nb[#small]", 0, 50, 60)]
    [InlineData("abcdefghijkl", 0, 100, 40)]
    [InlineData("a\u00e9\tb", 0, 20, 20)]
    public void A_text_is_measured_as_it_prints(string text, float spacing, int width, int height)
    {
        UseRegion(100, spacingX: spacing);
        Assert.Equal(new Vector2(width, height), EmojiText.CalculatePrintedSize(text));
    }

    /// <summary>
    /// Only whole glyphs count, so 35 holds no more than 30 does.
    /// </summary>
    [Theory]
    [InlineData(30, "def")]
    [InlineData(35, "def")]
    [InlineData(90, "abcdef")]
    public void The_end_of_a_long_line_is_what_fits(int width, string end)
    {
        UseRegion(width);
        Assert.Equal(end, EmojiText.GetEndOfLineThatFits("abcdef"));
    }
}
