/*
 * Checks that a template can name a bitmap font and a font of installed families by their files.
 * The test writes a small content folder with an atlas, two font files and a template, starts a
 * host on it, creates the template and looks at the two labels it holds.
 */
using Zelk.Assets;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Tests.Assets;
using Zelk.UI;

namespace Zelk.Tests.UI;

public sealed class FontFileTests
{
    [Fact]
    public void Templates_name_fonts_of_both_kinds()
    {
        using var content = new TestContent(
            ("art/UI/Score.atlas/digits.svg", TestContent.Drawing(24, 36)),
            ("art/UI/Score.atlas/coin.svg", TestContent.Drawing(8, 8)),
            ("art/UI/Serif.font", """{ "families": ["DejaVu Serif"] }"""),
            ("art/UI/Digits.font", """
                {
                  "size": 16, "picture": "UI/Score.atlas#digits",
                  "atlas": "UI/Score.atlas", "symbols": { "($)": "coin" },
                  "glyphs": { "7": { "width": 24, "height": 16, "advance": 26, "kerning": { "7": -2 } } }
                }
                """),
            ("templates/UI/Wnd.template", """
                { "PlainLabel": [
                  { "bitmapFont": "UI/Digits.font", "text": "77($)" },
                  { "trueTypeFont": "UI/Serif.font" }
                ] }
                """));
        using var host = content.Start();

        // The two labels come in the order of the template's list. In "77($)" the sevens advance
        // 26 each, kerning takes 2 from one of them, and the coin adds its 8, which makes 58. The
        // second font is named after its file, Serif, and not after its family.
        var template = (Template)AssetFileLoader.Load("UI/Wnd.template", null, LoaderMode.Sync).ResultObj!;
        var labels = template.Create().GetAllBelow<PlainLabel>();
        Assert.Equal(new Vector2(26 + 24 + 8, 16), labels[0].printedSize);
        Assert.Equal("Serif", labels[1].trueTypeFont!.Name);
    }
}
