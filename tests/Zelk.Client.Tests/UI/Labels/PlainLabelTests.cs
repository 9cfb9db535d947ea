using System.Linq;
using Zelk.Engine;
using Zelk.Engine.Fonts;
using Zelk.Engine.Geometry;
using Zelk.Engine.Input;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.UI;
using Effect = Zelk.UI.StyledLabel.Effect;
using Overflow = Zelk.UI.StyledLabel.Overflow;

namespace Zelk.Tests.UI;

public sealed class PlainLabelTests : LabelTest
{
    [Fact]
    public void Settings_are_held_within_their_limits()
    {
        var label = Add<PlainLabel>("text");

        (label.text, label.fontSize, label.maxLineCount) = (null, 300, -3);
        // Null becomes an empty text, 300 is cut to 256 and -3 is raised to 0. A maxLineCount of 0
        // sets no limit, so the label counts as multi-line; switching multiLine off below is the
        // same as a limit of 1.
        Assert.Equal(("", 256, 0, true), (label.text, label.fontSize, label.maxLineCount, label.multiLine));

        (label.fontSize, label.multiLine) = (-5, false);
        Assert.Equal((0, 1), (label.fontSize, label.maxLineCount));
    }

    /// <summary>
    /// At size 20 "one two" is 70 wide, too much for 50. Shrinking gives 20 * 50 / 70 = 14.3, so
    /// 14; clamping keeps five characters; the other two modes add a second line of 20 or widen the
    /// label to 70.
    /// </summary>
    [Theory]
    [InlineData(Overflow.ShrinkContent, "one two", 14, 50, 20)]
    [InlineData(Overflow.ClampContent, "one t", 20, 50, 20)]
    [InlineData(Overflow.ResizeHeight, "one\ntwo", 20, 50, 40)]
    [InlineData(Overflow.ResizeFreely, "one two", 20, 70, 20)]
    public void Overflowing_text_shrinks_is_cut_or_resizes_the_label(
        Overflow overflow, string shown, int fontSize, int width, int height)
    {
        var label = Add<PlainLabel>("", 50, 20, added => added.overflowMethod = overflow);

        label.text = "one two";
        Assert.Equal((width, height), (label.Width, label.Height));
        Assert.Equal((shown, fontSize), (label.processedText, label.finalFontSize));
    }

    [Fact]
    public void A_freely_resizing_label_has_even_sides_and_right_bounds_at_once()
    {
        var label = Add<PlainLabel>("AV");

        (label.overflowMethod, label.spacingY) = (Overflow.ResizeFreely, 13);
        // The line of 20 and the spacing of 13 make 33, which is raised to the even 34. No frame
        // is run, so the bounds must be right straight away.
        Assert.Equal(new Vector2(18, 34), (Vector2)WidgetTree.BoundsOf(panel.Transform).Size);
    }

    [Fact]
    public void Anchors_that_fix_the_height_turn_resizing_into_shrinking()
    {
        var label = Add<PlainLabel>("a", prepare: added => added.overflowMethod = Overflow.ResizeHeight);

        // The margin ties the label to its panel on all sides, so its height is no longer its own
        // to change.
        label.Margin = Vector4.Zero;
        host.Step();
        Assert.Equal(Overflow.ShrinkContent, label.overflowMethod);
    }

    [Fact]
    public void Making_it_pixel_perfect_grows_a_label_but_a_template_or_a_copy_keeps_its_size()
    {
        const string JSON = """
            {"PlainLabel": {"text": "A long line", "size": [20, 20], "maxLineCount": 1, "fontSize": 30}}
            """;
        var label = new Template("Label", JSON).Create(panel.Transform).Copy().Get<PlainLabel>()!;
        // The text is far wider than 20, yet neither creating nor copying the label has resized
        // it. As the template names no font, the default one is used.
        Assert.Equal((new Vector2(20, 20), DynamicFont.Default), (label.Size, label.trueTypeFont));

        (label.bitmapFont, label.fontSize, label.Height) = (FixtureFont.Create(), 20, 50);
        // The eleven characters need 110, so the width grows. The height of 50 is more than the
        // single line needs and is kept.
        label.MakePixelPerfect();
        Assert.Equal((new Vector2(110, 50), label.bitmapFont.Material), (label.Size, label.material));
    }

    [Fact]
    public void Legacy_fields_become_an_overflow_mode_and_a_size()
    {
        const string JSON = """{"PlainLabel": {"text": "a", "mLineWidth": 80.4, "mMultiline": false}}""";
        var label = new Template("Label", JSON).Create(panel.Transform).Get<PlainLabel>()!;
        host.Step();

        // The old width of 80.4 is rounded to 80, and a false mMultiline turns into a limit of one
        // line.
        label.UpgradeLegacyFields();
        Assert.Equal((80, 1, Overflow.ResizeHeight), (label.Width, label.maxLineCount, label.overflowMethod));
    }

    [Theory]
    [InlineData(Effect.None, 1)]
    [InlineData(Effect.Shadow, 2)]
    [InlineData(Effect.Outline, 5)]
    [InlineData(Effect.Outline8, 9)]
    public void An_effect_is_drawn_in_distinct_places_under_the_text(Effect effect, int quads)
    {
        var label = Add<PlainLabel>("a", prepare: added => (added.effectStyle, added.Pivot) = (effect, Pivot.Center));

        host.Step();
        var geometry = label.Geometry;
        Assert.Equal(quads, label.quadsPerCharacter);
        // Counting distinct vertices shows that no two copies of the letter lie in the same place.
        Assert.Equal(quads * 4, geometry.Vertices.Distinct().Count());
        // The last quad is drawn on top, so the text itself must come last, in white, with the
        // effect's black copies before it. The letter is 10 by 20 around its centre, which puts
        // its first corner at (-5, -10).
        Assert.Equal((new Vector3(-5, -10, 0), Color.White), (geometry.Vertices[^4], geometry.Colors[^4]));
        Assert.All(geometry.Colors[..^4], color => Assert.Equal(Color.Black, color));
    }

    /// <summary>
    /// The Chinese characters are 20 wide, so two fill a line of 40. They count as one word across
    /// the line breaks, whichever line the point is in. In the fifth line, y from -80 to -100, "a"
    /// spans 0 to 10 and "b" 20 to 30. A point outside the text finds nothing.
    /// </summary>
    [Theory]
    [InlineData(5, -5, "one", "天地玄黄宇宙洪荒")]
    [InlineData(35, -70, "one", "天地玄黄宇宙洪荒")]
    [InlineData(5, -90, null, "a")]
    [InlineData(25, -90, "two", "b")]
    [InlineData(500, 500, null, null)]
    public void Words_and_links_are_found_under_a_point(float x, float y, string? url, string? word)
    {
        // Wraps to four lines of two, then "a b".
        var label = Add<PlainLabel>("[url=one]天地玄黄宇宙洪荒[/url] a [url=two]b[/url]", 40, 200);

        Assert.Equal(url, label.GetUrlAtPosition(new Vector2(x, y)));
        Assert.Equal(word, label.GetWordAtPosition(new Vector2(x, y)));
    }

    /// <summary>
    /// Index 5 is the "w" of "two" and 3 is the space. -1 and 13, the length of the text, lie just
    /// outside and give null rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(5, "two")]
    [InlineData(3, null)]
    [InlineData(-1, null)]
    [InlineData(13, null)]
    public void A_word_ends_at_a_space_or_a_comma(int index, string? word) =>
        Assert.Equal(word, Add<PlainLabel>("one two,three").GetWordAtCharacterIndex(index));

    /// <summary>
    /// The line break has index 3, so the second line runs from 4 to 7. Up and Down keep the
    /// column; on the first line Up goes to the start of the text, and on the last Down goes to its
    /// end. A key that moves no caret returns the index unchanged.
    /// </summary>
    [Theory]
    [InlineData(5, Key.Up, 1)]
    [InlineData(1, Key.Down, 5)]
    [InlineData(5, Key.Home, 4)]
    [InlineData(1, Key.End, 3)]
    [InlineData(1, Key.Up, 0)]
    [InlineData(5, Key.Down, 7)]
    [InlineData(5, Key.Tab, 5)]
    public void Keys_move_the_caret_between_lines(int from, Key key, int to) =>
        Assert.Equal(to, Add<PlainLabel>("abc\ndef").GetCharacterIndex(from, key));

    [Fact]
    public void A_field_focused_while_its_panel_is_faded_out_shows_its_caret_afterwards()
    {
        var label = Add<PlainLabel>("");
        // The field gets its focus and its first frame while nothing of the panel can be seen, so
        // the caret has to be made visible by the change of alpha alone.
        panel.Alpha = 0;
        label.SceneObject.Add<InputField>(field => field.Value = "abc").Focus();
        host.Step();

        panel.Alpha = 1;
        host.Step();
        var caret = label.Transform.Find("Caret")!.Get<Widget>()!.Geometry;
        // "abc" ends at x = 30, and the caret's quad begins one unit before that, at the bottom of
        // the line.
        Assert.Equal((new Vector3(29, -20, 0), Color.White), (caret.Vertices[0], caret.Colors[0]));
    }

    [Fact]
    public void Without_a_font_nothing_is_shown_or_hit()
    {
        var label = Add<PlainLabel>("text");
        // A frame with the font comes first, so there is drawn text that has to vanish when the
        // font is taken away.
        host.Step();

        label.anyFont = null;
        host.Step();
        Assert.Empty(label.Geometry.Vertices);
        // Without a font a point gives index 0, and a key leaves the caret where it was.
        Assert.Equal((0, 2), (label.GetCharacterIndex(new Vector2(30, -5)), label.GetCharacterIndex(2, Key.End)));
        Assert.Null(label.GetWordAtPosition(new Vector2(5, -5)));
    }

    [Fact]
    public void Labels_follow_a_rebuilt_font_after_another_user_of_it_has_gone()
    {
        new SceneObject().Add<Camera>();
        var font = DynamicFont.Default;
        PlainLabel[] labels = [.. "abc".Select(_ => Add<PlainLabel>("W", prepare: added => added.anyFont = font))];
        host.Step();
        var before = labels[0].Geometry.Uvs.ToArray();
        Vector2[] atTheRebuild = [];
        // Subscribed after the labels have been drawn. The copy taken here already differs from
        // the old coordinates, so the first label has been printed anew by the time this handler
        // runs.
        DynamicFont.TextureRebuilt += _ => atTheRebuild = [.. labels[0].Geometry.Uvs];

        (labels[1].Enabled, labels[2].Enabled, Screen.PixelScale) = (false, false, 2);
        // Two of the font's three users are switched off just before the changed pixel scale makes
        // the font rebuild its texture; the remaining one must still be told.
        host.Step();
        Assert.NotEqual(before, atTheRebuild);
        Assert.Equal(atTheRebuild, labels[0].Geometry.Uvs);
        Assert.Same(font.Texture, ((RecordingBackend)Compositor.Backend).Batches.Single().Batch.Texture);

        // This label missed the rebuild. Showing the same letter, it must end up with the same
        // coordinates as the first.
        labels[1].Enabled = true;
        host.Step();
        Assert.Equal(labels[0].Geometry.Uvs, labels[1].Geometry.Uvs);
    }
}
