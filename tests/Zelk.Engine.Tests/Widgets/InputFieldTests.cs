/*
 * Checks how an input field filters typing, edits by key and pointer, scrolls, moves focus and
 * survives copying. Field builds a 100 wide box over a FixedLabel, so ten characters fit and a
 * pointer position x stands for index (x + 50) / 10. Input passes through the host queue as it
 * would in play, and the tests read back the value, the label text and the reported changes.
 */
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Input;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.Engine.Tests.Widgets;

public sealed class InputFieldTests : WidgetTest
{
    /// <summary>
    /// The emoji takes two UTF-16 units. With a limit of 3, "ab" leaves room for one, so the emoji
    /// is dropped whole and "c" still fits. An integer keeps a minus only at the start and refuses
    /// digits outside ASCII. Brackets stay visible because the field turns the label's encoding
    /// off.
    /// </summary>
    [Theory]
    [InlineData(InputKind.Text, 0, "a[b]\n😀", "a[b]😀", "a[b]😀")]
    [InlineData(InputKind.Text, 3, "ab😀c", "abc", "abc")]
    [InlineData(InputKind.Integer, 0, "--1a2-٣.5", "-125", "-125")]
    [InlineData(InputKind.Password, 0, "key", "key", "•••")]
    public void A_field_takes_what_its_kind_allows(
        InputKind kind, int maxLength, string typed, string value, string shown)
    {
        var field = Field();
        (field.Kind, field.MaxLength) = (kind, maxLength);
        field.Focus();
        Type(typed);
        Assert.Equal((value, shown, false), (field.Value, field.Label!.text, field.Label.supportEncoding));
    }

    [Fact]
    public void Keys_and_the_pointer_edit_and_only_real_changes_are_reported()
    {
        var field = Field();
        field.Value = "ab😀cd";
        List<string> changes = [];
        field.Changed = changes.Add;

        field.Value = "ab😀cd";
        // x = -10 is index 4, just behind the emoji, so Backspace removes both of its units.
        // Backspace after Home has nothing to remove and reports nothing. The later pull selects
        // from index 2 to the end, clamped to 4, so Delete leaves "Xb".
        Click(-10, 0);
        Press(Key.Backspace);
        Press(Key.Home, Key.Backspace);
        Press(Key.Shift, Key.Right);
        Type("X");
        Pull(new Vector2(-30, 0), new Vector2(45, 0));
        LetGo();
        Press(Key.Delete);
        Assert.Equal(["abcd", "Xbcd", "Xb"], changes);
    }

    [Fact]
    public void Long_text_scrolls_with_the_caret_and_an_empty_field_rests_on_its_placeholder()
    {
        var field = Field();
        field.Placeholder = "Name";
        Assert.Equal("Name", field.Label!.text);

        Click(0, 0);
        Type("0123456789abcde");
        Assert.Equal("56789abcde", field.Label.text);
        Press(Key.Backspace);
        Assert.Equal("456789abcd", field.Label.text);
        // A click outside takes the focus away, and the text is shown from its start again. That
        // is why the next click at x = -30 means index 2.
        Click(500, 0);
        Assert.Equal("0123456789", field.Label.text);

        Click(-30, 0);
        Type("!");
        Assert.Equal("01!23456789abcd", field.Value);
    }

    [Fact]
    public void Tab_goes_round_the_uncovered_fields_and_Enter_submits_before_the_default_button()
    {
        var hidden = Field(y: 400);
        hidden.Focus();
        var dialog = NewPanel(10).SceneObject.Add<HitArea>();
        var (first, second) = (Field(dialog, 200), Field(dialog));
        List<string> heard = [];
        first.Submitted = heard.Add;
        Box(dialog, y: -200).SceneObject.Add<Button>(ok => (ok.IsDefault, ok.Clicked) = (true, () => heard.Add("ok")));

        // The dialog covers the focused field, so this text must reach no field. Tab then visits
        // first, second and first again, where "three" replaces "one" because arriving by Tab
        // selects the old text.
        Type("lost");
        foreach (string text in (string[])["one", "two", "three"])
        {
            Press(Key.Tab);
            Type(text);
        }
        Press(Key.Enter);
        Press(Key.Shift, Key.Tab);
        Assert.Equal(("", "two", true), (hidden.Value, second.Value, second.HasFocus));
        Assert.Equal(["three", "ok"], heard);
    }

    [Fact]
    public void A_copy_has_the_value_and_no_second_caret()
    {
        var field = Field();
        field.Value = "kept";
        field.Focus();
        // Copied while the source has focus, so the caret and highlight overlays are in use there
        // and must be off in the copy.
        var copy = WidgetTree.AddChild(root, field.SceneObject);
        Assert.Equal("kept", copy.Get<InputField>()!.Value);
        Assert.Equal([false, false], copy.GetAllBelow<TextureWidget>().Select(overlay => overlay.Enabled));
    }

    /// <summary>
    /// Nothing assigns Label here; the field finds the label on the child of its box.
    /// </summary>
    private InputField Field(Component? parent = null, float y = 0)
    {
        var box = Box(parent, y: y);
        Child(box).Add<FixedLabel>();
        return box.SceneObject.Add<InputField>();
    }
}
