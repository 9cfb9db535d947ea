/*
 * Checks the quads that EmojiText makes for glyphs, emojis, lines, carets and selections. The
 * Print helper empties the three shared lists, prints into them and returns the rectangles, so a
 * test can go on to look at uvs and cols of that same print. Expected numbers rest on the fixture
 * font, whose usual glyph is 10 wide and 20 high, with y running down from 0 at the top. A test
 * sets its region or static options before it prints.
 */
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.UI;

namespace Zelk.Tests.UI;

public sealed class PrintingTests : TextEngineTest
{
    private readonly List<Vector3> verts = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> cols = [];

    [Fact]
    public void Glyphs_advance_by_their_width_and_the_spacing()
    {
        UseRegion(100, spacingX: 4);

        // Each advance is 10 + 4, and the space takes one too, so b starts at 28. The line feed
        // starts c at 0 again, 20 lower.
        Assert.Equal([new(0, -20, 10, 20), new(28, -20, 10, 20), new(0, -40, 10, 20)], Print("a b\nc"));
        // This gives the corner order of a quad: bottom left, top left, top right, bottom right.
        Assert.Equal([new(0, 0.8f), new(0, 1), new(0.1f, 1), new(0.1f, 0.8f)], uvs[..4]);
    }

    /// <summary>
    /// Centred abc starts at (100 - 30) / 2 = 35. AV is kerned to 17, so its start of 41.5 is
    /// rounded to 42 and V follows 7 later. Justifying leaves a line of 60 as it is but stretches
    /// one of 70 until its last glyph ends at 100.
    /// </summary>
    [Theory]
    [InlineData(EmojiText.Alignment.Left, "abc", 0, 20)]
    [InlineData(EmojiText.Alignment.Center, "abc", 35, 55)]
    [InlineData(EmojiText.Alignment.Center, "AV", 42, 49)]
    [InlineData(EmojiText.Alignment.Right, "abc", 70, 90)]
    [InlineData(EmojiText.Alignment.Justified, "abcdef", 0, 50)]
    [InlineData(EmojiText.Alignment.Justified, "abcdefg", 0, 90)]
    public void Lines_are_aligned(EmojiText.Alignment alignment, string text, float first, float last)
    {
        UseRegion(100);
        EmojiText.alignment = alignment;

        var quads = Print(text);
        Assert.Equal((first, last), (quads[0].x, quads[^1].x));
    }

    [Fact]
    public void Styles_change_the_shape_of_a_glyph()
    {
        // Bold is drawn as four copies of the glyph, hence four quads for one letter.
        Assert.Equal(4, Print("[b]a").Length);
        Assert.Equal([new(0, -23, 7.5f, 15)], Print("[sub]a"));
        Assert.Equal([new(0, -14, 7.5f, 15)], Print("[sup]a"));

        Print("[i]a");
        // Slanting moves the bottom corners 2 to the left and the top corners 2 to the right. The
        // quad is no rectangle then, so the test reads the corners and not Areas.
        Assert.Equal([-2, 2, 12, 8], verts.Select(vertex => vertex.x));
    }

    [Fact]
    public void Lines_under_and_through_text_are_as_thin_as_the_dash()
    {
        // The underlined space has no glyph quad but still gets its piece of line, which keeps the
        // line unbroken between words.
        Assert.Equal([new(0, -20, 10, 20), new(0, -20, 10, 2), new(10, -20, 10, 2)], Print("[u]a "));
        Assert.Equal(new Rect(0, -11, 10, 2), Print("[s]a")[1]);

        // The lines are drawn with the font's "_" glyph, so a font without it prints the letter
        // alone.
        EmojiText.bitmapFont = FixtureFont.Create(without: "_");
        Assert.Single(Print("[u]a"));
    }

    [Fact]
    public void Markup_colours_are_tinted_unless_told_otherwise()
    {
        EmojiText.tint = new Color(0.5f, 0.5f, 0.5f, 0.5f);

        Print("a[ff0000]b[c]c[/c][-][00]d[ff]~");
        // White a shows the bare tint. Red b is multiplied by it, while c inside [c] keeps its
        // full red and takes only the tint's alpha. [00] brings the alpha to 0. For ~ green stands
        // above the other components although tint and text colour are both grey.
        Color[] expected =
        [
            EmojiText.tint, new(0.5f, 0, 0, 0.5f), new(1, 0, 0, 0.5f), new(0.5f, 0.5f, 0.5f, 0),
            new(0.245f, 0.755f, 0.245f, 0.245f),
        ];
        Assert.Equal(expected, cols.Chunk(4).Select(quad => quad[0]));
    }

    [Fact]
    public void A_gradient_runs_from_the_bottom_of_the_line_to_its_top()
    {
        (EmojiText.gradient, EmojiText.gradientBottom) = (true, Color.Black);

        Print("a");
        // Only the bottom colour is set here; the top one is still white. Corners 0 and 3 are the
        // bottom ones.
        Assert.Equal([Color.Black, Color.White, Color.White, Color.Black], cols);
    }

    /// <summary>
    /// The first line is 10 + 40 + 10 = 60 wide, so it starts at 20, and the big emoji makes it 40
    /// high. The alignment places the 20 high letter and the 10 high emoji within those 40:
    /// centred, their bottoms are at -30 and -25.
    /// </summary>
    [Theory]
    [InlineData(EmojiText.EmojiAlignment.Top, -20, -10)]
    [InlineData(EmojiText.EmojiAlignment.Center, -30, -25)]
    [InlineData(EmojiText.EmojiAlignment.Bottom, -40, -40)]
    public void Emojis_fill_the_gaps_of_a_line_they_make_taller(EmojiText.EmojiAlignment where, int textY, int smallY)
    {
        const string TEXT = "a[#big][#small]\nb";
        UseRegion(100);
        (EmojiText.alignment, EmojiText.emojiAlignment) = (EmojiText.Alignment.Center, where);

        Assert.Equal([new(20, textY, 10, 20), new(45, -60, 10, 20)], Print(TEXT));
        // PrintEmojis appends, so the glyph quads must go first or they would be counted among the
        // emojis.
        verts.Clear();
        EmojiText.PrintEmojis(TEXT, verts, null, null);
        Assert.Equal([new(30, -40, 40, 40), new(70, smallY, 10, 10)], Areas(verts));
    }

    [Fact]
    public void A_fonts_own_symbols_show_only_outside_emoji_mode()
    {
        EmojiText.symbolStyle = EmojiText.SymbolStyle.Normal;
        // In emoji mode the three characters are printed as plain glyphs.
        Assert.Equal(3, Print("($)").Length);

        EmojiText.hasEmojis = false;
        EmojiText.Update();
        // Now they make one 16 by 16 symbol, which stays white under a red tag in the Normal
        // style.
        Assert.Equal([new(0, -16, 16, 16)], Print("[ff0000]($)"));
        Assert.Equal(Color.White, cols[0]);
    }

    [Fact]
    public void Printing_stops_at_a_piece_wider_than_the_region()
    {
        UseRegion(15);
        // 天 is 20 wide and cannot fit into 15. Printing ends there, so b is missing too, although
        // it would fit.
        Assert.Single(Print("a\n天b"));
    }

    /// <summary>
    /// Indices count the characters of the source, tags included: c is 6, d is 7 and the end is 8.
    /// At x = 18 the nearest gap is the one after b, 2, while the character under the point is b
    /// itself, 1. A point far outside gives the last gap but character 0.
    /// </summary>
    [Theory]
    [InlineData(12, -19, 1, 1)]
    [InlineData(18, -2, 2, 1)]
    [InlineData(12, -21, 7, 7)]
    [InlineData(500, -500, 8, 0)]
    public void A_point_picks_the_nearest_gap_or_the_character_under_it(float x, float y, int nearest, int exact)
    {
        const string TEXT = "ab\n[b]cd";
        List<int> indices = [];

        EmojiText.PrintApproximateCharacterPositions(TEXT, verts, indices);
        Assert.Equal(nearest, EmojiText.GetApproximateCharacterIndex(verts, indices, new Vector2(x, y)));

        verts.Clear();
        indices.Clear();
        EmojiText.PrintExactCharacterPositions(TEXT, verts, indices);
        Assert.Equal(exact, EmojiText.GetExactCharacterIndex(verts, indices, new Vector2(x, y)));
    }

    [Fact]
    public void A_selection_is_covered_line_by_line_and_the_caret_stands_at_its_end()
    {
        List<Vector3> caret = [];

        // The ends may come in either order. The caret stands at end, index 1, centred on x = 10.
        // The selection covers bc, then a strip of 2 for the line feed, then de on the next line.
        EmojiText.PrintCaretAndSelection("abc\ndef", start: 6, end: 1, caret, verts);
        Assert.Equal([new(9, -20, 2, 20)], Areas(caret));
        Assert.Equal([new(10, -20, 20, 20), new(30, -20, 2, 20), new(0, -40, 20, 20)], Areas(verts));
    }

    /// <summary>
    /// Corners 0 and 2 lie opposite each other, so they are enough to rebuild an upright quad.
    /// </summary>
    private static Rect[] Areas(List<Vector3> corners) =>
        [.. corners.Chunk(4).Select(quad => Rect.FromCorners(quad[0], quad[2]))];

    private Rect[] Print(string text)
    {
        // The engine adds to the lists it is given, so quads of an earlier print would otherwise
        // stay in front.
        verts.Clear();
        uvs.Clear();
        cols.Clear();
        EmojiText.Print(text, verts, uvs, cols);
        return Areas(verts);
    }
}
