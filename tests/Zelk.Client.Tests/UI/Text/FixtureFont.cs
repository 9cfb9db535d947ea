/*
 * Builds a bitmap font in memory with fixed glyph sizes, so that text can be measured by hand:
 * "ab天" is 10 + 10 + 20 = 40 wide. Characters named in without get no glyph.
 */
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Fonts;
using Zelk.Engine.Rendering;

namespace Zelk.Tests.UI;

/// <summary>A font of size 20 whose Latin glyphs are 10 wide and whose Chinese ones 20, on every machine.</summary>
internal static class FixtureFont
{
    public const int SIZE = 20;
    public const string CHINESE = "天地玄黄宇宙洪荒";

    public static BitmapFont Create(string without = "", string shader = "Fixture")
    {
        var texture = new ImageTexture(100, 100);
        var material = new Material(Shader.Parse($"#shader {shader}")) { Texture = texture };
        var font = new BitmapFont(material, SIZE)
        {
            Atlas = new Atlas(texture, [new Sprite(texture, 50, 50, 16, 16) { Name = "coin" }]),
        };

        var glyphs = new Dictionary<char, BitmapGlyph>();
        for (char ch = ' '; ch <= '~'; ch++)
            glyphs[ch] = new BitmapGlyph(0, 0, 10, SIZE, Advance: 10);
        foreach (char ch in CHINESE)
            glyphs[ch] = new BitmapGlyph(0, 0, SIZE, SIZE, Advance: SIZE);
        // These replace glyphs from the loop above, so they have to come after it. Both are thin
        // bars, 2 high.
        glyphs['_'] = new BitmapGlyph(20, 0, 10, 2, Advance: 10) { OffsetY = 18 };
        glyphs['-'] = new BitmapGlyph(30, 0, 10, 2, Advance: 10) { OffsetY = 9 };
        glyphs['V'] = glyphs['V'] with { Kerning = new Dictionary<char, int> { ['A'] = -3 } };
        glyphs['~'] = glyphs['~'] with { Channel = 2 };

        // Leaving out happens last, so it also works for the glyphs replaced above. An empty
        // string leaves out none.
        foreach (var (ch, glyph) in glyphs.Where(entry => !without.Contains(entry.Key)))
            font.AddGlyph(ch, glyph);
        // The name has to match that of the sprite in the atlas.
        font.AddSymbol("($)", "coin");
        return font;
    }
}
