/*
 * Checks glyphs drawn at run time: their measures, their places in the shared texture and how
 * scene text uses them. Asking for glyphs may fill the texture, but it is rebuilt only when the
 * host steps, and listeners of TextureRebuilt then ask again for what they need. Places read
 * before a step can therefore be out of date after it, while the other measures of a glyph stay
 * the same.
 */
using System;
using System.Linq;
using Zelk.Engine.Fonts;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Tests.Fonts;

public sealed class DynamicFontTests : IDisposable
{
    private const int SIZE = 24;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData('H', FontStyle.Normal)]
    [InlineData('g', FontStyle.BoldAndItalic)]
    [InlineData('龙', FontStyle.Bold)]
    public void A_requested_glyph_is_drawn_even_when_the_named_family_is_missing(char character, FontStyle style)
    {
        var font = new DynamicFont("No Such Family");
        font.Request([character], SIZE, style);

        Assert.True(font.TryGetGlyph(character, SIZE, style, out var glyph));
        Assert.InRange(glyph.Advance, SIZE / 4, SIZE * 2);
        Assert.InRange(glyph.Top, SIZE / 4, SIZE * 2);
        // At least one fully covered pixel shows that something was drawn, not just measured.
        Assert.True(((ImageTexture)font.Texture!).Pixels.Contains(byte.MaxValue));
    }

    /// <summary>
    /// 0xD83D is the first half of a surrogate pair and stands for no character alone.
    /// </summary>
    [Theory]
    [InlineData(0xD83D)]
    [InlineData('\t')]
    public void Control_codes_and_halves_of_pairs_have_no_glyph(int code) =>
        Assert.False(DynamicFont.Default.TryGetGlyph((char)code, SIZE, FontStyle.Normal, out _));

    [Fact]
    public void A_full_texture_is_rebuilt_between_frames_and_grows_to_hold_what_is_asked_for_again()
    {
        const string TEXT = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
        // A side of 64 gives 4096 pixels, about 157 for each of the 26 letters, too few at size
        // 24.
        var font = new DynamicFont([], side: 64);
        // A rebuild drops the old places, so the handler asks for the whole text again, which
        // shows the font how much room it needs.
        DynamicFont.TextureRebuilt += rebuilt => rebuilt.Request(TEXT, SIZE, FontStyle.Normal);

        font.Request(TEXT, SIZE, FontStyle.Normal);
        // The request has overfilled the texture, but its size stays as it was until the frame is
        // over, so places already handed out still hold.
        Assert.Equal(64, font.Texture!.Width);

        host.Step();
        Rect[] places = [.. TEXT.Select(character => GlyphOf(font, character).Uv)];
        // Each place may overlap exactly one in the list, namely itself; a second match means that
        // two letters share pixels.
        Assert.All(places, place => Assert.Equal(place, Assert.Single(places, place.Overlaps)));
    }

    [Fact]
    public void A_larger_window_gets_finer_glyphs_of_the_same_measures()
    {
        var font = DynamicFont.Default;
        new SceneObject().Add<Camera>();
        // The text has to be drawn by a camera, since it is the drawing in a step that asks for
        // the glyph.
        new SceneObject().Add<SceneText>(text => (text.Text, text.FontSize) = ("W", SIZE));
        host.Step();
        var before = GlyphOf(font, 'W');

        Screen.PixelScale = 2;
        host.Step();
        var after = GlyphOf(font, 'W');
        // Uv is cleared on both sides because it alone may change with the pixel scale; layout
        // relies on the rest.
        Assert.Equal(before with { Uv = default }, after with { Uv = default });
        // Twice the pixels should nearly double the width in the texture; 1.5 leaves room for
        // rounding.
        Assert.True(after.Uv.width > 1.5f * before.Uv.width);
    }

    [Fact]
    public void Scene_text_is_centred_and_drawn_over_its_outline()
    {
        var backend = (RecordingBackend)Compositor.Backend;
        new SceneObject().Add<Camera>();
        var text = new SceneObject().Add<SceneText>();
        (text.Text, text.Alpha, text.OutlineWidth) = ("H H", 0.2f, 2);

        host.Step();
        var vertices = backend.VerticesOf(backend.Batches.Single()).ToArray();
        // Later vertices are drawn over earlier ones, so the last belongs to the text itself and
        // the first to its dark outline.
        Assert.Equal((PackedColor)Color.White.WithAlpha(0.2f), vertices[^1].color);
        Assert.Equal(0, vertices[0].color.R);
        // The last eight vertices are the quads of the two letters, four each. Their mean is the
        // middle of the text, which has to be near the object's origin.
        Assert.Equal(0, vertices[^8..].Average(vertex => vertex.position.x), tolerance: 1.5);
        Assert.Equal(0, vertices[^8..].Average(vertex => vertex.position.y), tolerance: 1.5);
    }

    private static DynamicGlyph GlyphOf(DynamicFont font, char character)
    {
        Assert.True(font.TryGetGlyph(character, SIZE, FontStyle.Normal, out var glyph));
        return glyph;
    }
}
