/*
 * Checks labels that draw their text themselves and leave the emojis to a child texture widget.
 * The tests set a text, step the host and compare the left edges of the child's quads with the
 * places where the tokens stand. With the fixture font and emojis a letter or a small emoji is 10
 * wide and a big one 40, and the expected numbers follow from that.
 */
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.UI;

namespace Zelk.Tests.UI;

public sealed class EmojiLabelTests : LabelTest
{
    [Fact]
    public void Tokens_are_drawn_by_a_child_that_is_kept_while_there_are_none()
    {
        var label = AddEmojiLabel("a[#big]");
        host.Step();
        var pictures = label.emojiTexture!;
        Assert.Equal(("Emoji Texture", int.MaxValue, label.Pivot), (pictures.Name, pictures.Depth, pictures.Pivot));
        Assert.Equal(label.worldCorners, pictures.worldCorners);
        // Four vertices are one quad, the letter "a": the label leaves a gap for the token, and
        // the child fills it at x = 10.
        Assert.Equal(4, label.Geometry.Vertices.Count);
        Assert.Equal([10], LeftEdges(pictures));

        label.text = "plain";
        // Holds at once, without a frame in between. The child is only switched off, and the check
        // for a single child below shows that it is used again.
        Assert.False(pictures.Enabled || label.hasEmojis);

        label.text = "[#small]b[#small]";
        host.Step();
        Assert.True(pictures.Enabled && label.Transform.ChildCount == 1);
        Assert.Equal([0, 20], LeftEdges(pictures));
    }

    [Fact]
    public void The_pictures_are_switched_off_and_on_with_the_label()
    {
        var label = AddEmojiLabel("a[#big]");
        host.Step();
        var pictures = label.emojiTexture!;

        label.Enabled = false;
        Assert.False(pictures.Enabled);
        // A text set while the label is off must not bring the pictures back by itself; they show
        // the new text once the label is on again.
        label.text = "[#small]b";
        host.Step();
        Assert.False(pictures.Enabled);

        label.Enabled = true;
        host.Step();
        Assert.True(pictures.Enabled);
        Assert.Equal([0], LeftEdges(pictures));

        // Unchanged while off: the check that follows every print brings them back.
        label.Enabled = false;
        host.Step();
        label.Enabled = true;
        host.Step();
        Assert.True(pictures.Enabled);
    }

    /// <summary>
    /// At first the 40 units of "abc " are followed by the emoji. At a width of 60 those 80 units
    /// no longer fit, so the emoji wraps to x = 0. A single edge shows that the old quad is gone
    /// and the new one is there once.
    /// </summary>
    [Fact]
    public void Emojis_follow_a_change_that_is_processed_late_and_are_printed_once()
    {
        var label = AddEmojiLabel("abc [#big]");
        host.Step();

        label.Width = 60;
        host.Step();
        Assert.Equal([0], LeftEdges(label.emojiTexture!));
    }

    [Fact]
    public void A_copy_uses_the_child_that_came_with_it()
    {
        var label = AddEmojiLabel("[#big]");
        // The frame makes the original's child, so the copy is taken with a child in place. Single
        // would fail if the copy then made another.
        host.Step();

        var copy = label.SceneObject.Copy(panel.Transform).Get<UIEmojiLabel>()!;
        copy.emojiProvider = label.emojiProvider;
        host.Step();
        Assert.Equal(copy.Transform.Children.Single(), copy.emojiTexture!.Transform);
        Assert.Equal([0], LeftEdges(copy.emojiTexture));
    }

    [Fact]
    public void The_background_takes_the_printed_size()
    {
        // The print measures 10 + 40 by 40, and the offset of (8, 4) is added once, which makes
        // (58, 44). The background follows as soon as the text is set.
        var label = AddEmojiLabel("");
        (label.mEmojiBg, label.mEmojiBgOffset) = (new SceneObject().Add<SpriteWidget>(), new Vector2(8, 4));

        label.text = "a[#big]";
        Assert.Equal(new Vector2(58, 44), label.mEmojiBg.Size);
    }

    [Fact]
    public void A_plain_label_prints_tokens_as_text_even_after_an_emoji_label()
    {
        AddEmojiLabel("[#big]");
        host.Step();

        // Six characters of 10 make 60; taken as an emoji the token would be 40 wide. The provider
        // of the label printed before must not leak into this one.
        Assert.Equal(60, Add<PlainLabel>("[#big]").printedSize.x);
    }

    /// <summary>
    /// A quad has four vertices, and the first lies on its left edge.
    /// </summary>
    private static float[] LeftEdges(Widget widget) => [.. widget.Geometry.Vertices.Chunk(4).Select(quad => quad[0].x)];

    /// <summary>
    /// The provider is set in the prepare step, after the text but still inside the callback given
    /// to Add.
    /// </summary>
    private UIEmojiLabel AddEmojiLabel(string text) =>
        Add<UIEmojiLabel>(text, prepare: label => label.emojiProvider = new FixtureEmojis());
}
