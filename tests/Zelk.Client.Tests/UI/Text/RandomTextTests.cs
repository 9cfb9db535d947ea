/*
 * Feeds random mixes of words, markup and broken characters through the text engine and checks
 * rules that hold for any input. Texts joins up to 25 entries of Pieces, and LayOut wraps, prints
 * and measures the result under random limits, spacing and alignment. Both the bitmap and the
 * dynamic font are run.
 */
using System.Collections.Generic;
using System.Linq;
using System.Text.RegularExpressions;
using CsCheck;
using Zelk.Engine.Fonts;
using Zelk.Engine.Geometry;
using Zelk.UI;

namespace Zelk.Tests.UI;

public sealed class RandomTextTests : TextEngineTest
{
    /// <summary>
    /// The token check in LayOut relies on g, m, #b and #s occurring only inside [#big] and
    /// [#small]. A new piece with one of them elsewhere would make it fail wrongly.
    /// </summary>
    private static readonly string[] Pieces =
    [
        "a", "word", "AV", " ", "  ", "\n", "\t", "\u2009", "\u200B", "天地", "\uD83D", "\uDE00", "[", "]", "[#",
        "[b]", "[i]", "[u]", "[s]", "[c]", "[/b]", "[sub]", "[/sub]", "[-]", "[80]", "[ff0000]", "[ff00", "[00ff0080]",
        "[url=", "[url=x]", "[/url]", "http://", "https://h/", "[#big]", "[#small]", "[#none]", "($)",
    ];

    private static readonly Gen<string> Texts = Gen.Int[0, Pieces.Length - 1].Array[0, 25]
        .Select(picks => string.Concat(picks.Select(pick => Pieces[pick])));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Any_text_is_laid_out_without_splitting_a_token(bool isDynamic)
    {
        if (isDynamic)
            (EmojiText.bitmapFont, EmojiText.dynamicFont) = (null, DynamicFont.Default);

        var sides = Gen.Enum<EmojiText.Alignment>();
        // EmojiText keeps its settings in static members, so samples must run on one thread.
        // Spacing goes down to -12, which is more than a 10 wide glyph advances.
        Gen.Select(Texts, Gen.Int[0, 200], Gen.Int[0, 3], Gen.Int[-12, 5], Gen.Bool.Array[3], sides)
            .Sample(LayOut, iter: 3000, threads: 1);
    }

    private static void LayOut(string text, int width, int lines, int spacing, bool[] flags, EmojiText.Alignment side)
    {
        UseRegion(width, lines, spacing);
        EmojiText.alignment = side;
        EmojiText.WrapText(text, out string wrapped, flags[0], flags[1], flags[2]);

        string withoutTokens = Regex.Replace(wrapped, @"\[#big\]|\[#small\]", "");
        // With whole emoji tokens removed, a leftover such as #b or g shows that wrapping or the
        // ellipsis cut one apart.
        Assert.DoesNotMatch("#b|#s|g|m", withoutTokens);

        (List<Vector3> verts, List<Vector2> uvs, List<Color> cols) = ([], [], []);
        EmojiText.Print(wrapped, verts, uvs, cols);
        EmojiText.PrintEmojis(wrapped, verts, uvs, cols);
        Assert.True(verts.Count % 4 == 0 && verts.Count == uvs.Count && verts.Count == cols.Count);
        // The sum is not finite if either coordinate is infinite or NaN, so one test covers both.
        Assert.True(verts.TrueForAll(vertex => float.IsFinite(vertex.x + vertex.y)));

        // The calls from here on only have to return without throwing. Lines and width serve as
        // arbitrary selection ends, often beyond the end of the text.
        EmojiText.CalculatePrintedSize(text);
        EmojiText.GetEndOfLineThatFits(text);
        EmojiText.PrintApproximateCharacterPositions(text, [], []);
        EmojiText.PrintExactCharacterPositions(text, [], []);
        EmojiText.PrintCaretAndSelection(text, lines, width, [], []);
        EmojiText.ReplaceLinks(ref text);
    }
}
