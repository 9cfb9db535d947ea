/*
 * Loads the real part templates from the build's content and checks their sprites, list scrolling
 * and text editing. The constructor sets up a widget root and an event camera, and Create hangs
 * each loaded part below that root. Input goes through the host and is handled as frames are
 * stepped. Every test also ends with a check in Dispose that the host logged nothing above plain
 * information.
 */
using System;
using System.Linq;
using System.Text;
using CsCheck;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Input;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Tests.Assets;

namespace Zelk.Tests.UI;

/// <summary>The parts that windows are built from, with the real atlas and real labels.</summary>
public sealed class WindowPartTests : IDisposable
{
    private readonly HeadlessHost host = TestContent.StartHost(AppContext.BaseDirectory);
    private readonly SceneObject root = new();

    public WindowPartTests()
    {
        root.Add<WidgetRoot>();
        new SceneObject("Camera", root.Transform).Add<EventCamera>().Camera.HalfHeight = 1;
    }

    public void Dispose()
    {
        // The entries are copied before the host goes, and the check comes last so that the host
        // is disposed of even when it fails.
        var complaints = host.Entries.Where(entry => entry.Level != LogLevel.Info).ToList();
        host.Dispose();
        Assert.Empty(complaints);
    }

    [Fact]
    public void Every_sprite_that_a_part_names_is_in_the_atlas()
    {
        const string PARTS = "Dialog Plate PrimaryButton DangerButton Field Toggle Tab Bar Slider Choice List Toast";
        // Inactive children are included because a part may hide some of its sprites until they
        // are needed.
        var sprites = PARTS.Split().SelectMany(part => Create(part).GetAllBelow<SpriteWidget>(includeInactive: true));
        Assert.All(sprites, sprite => Assert.NotNull(sprite.Atlas!.Find(sprite.Sprite)));
    }

    [Fact]
    public void A_list_starts_at_its_first_row_and_follows_when_rows_go()
    {
        var list = Create("List");
        var (view, rows) = (list.GetBelow<ScrollView>()!, list.GetBelow<Table>()!);
        var sample = Create("Row");
        for (int i = 0; i < 20; i++)
            WidgetTree.AddChild(rows.SceneObject, sample);
        host.Step();
        // The top of the content lines up with the top of the visible area, so the list starts at
        // its first row.
        Assert.Equal(view.Panel.ClearRect.YMax, view.ContentBounds!.Value.Max.y, 0.1f);

        // Scrolled to the far end, the view would show empty space once a single row is left;
        // arranging the rows must bring it back to the top.
        view.ScrollTo(0, 1);
        WidgetTree.DestroyChildren(rows.SceneObject);
        WidgetTree.AddChild(rows.SceneObject, sample);
        rows.Arrange();
        Assert.Equal(view.Panel.ClearRect.YMax, view.ContentBounds!.Value.Max.y, 0.1f);
    }

    [Fact]
    public void Random_editing_never_throws_and_never_splits_a_character()
    {
        var field = Create("Field").Get<InputField>()!;
        string[] pieces = ["a", " ", "汉字", "😀", "[ff0000]", "WWWWWWWWWW"];
        // The generators produce actions and not input, so nothing is sent until a sample runs
        // them.
        var text = Gen.Int[0, pieces.Length - 1].Select(Action (i) => () => host.Input.Type(pieces[i]));
        // Presses and releases are drawn independently: a key may be released without a press, or
        // stay held while text is typed.
        var key = Gen.Enum<Key>().Select(Gen.Bool, Action (which, isDown) =>
            isDown ? () => host.Input.PressKey(which) : () => host.Input.ReleaseKey(which));
        // The release comes at half the offset of the press, which makes most clicks a drag that
        // selects text.
        var click = Gen.Float[-230, 230].Select(Action (x) => () =>
        {
            host.Input.Press(Screen.Size / 2 + new Vector2(x, 0));
            host.Input.Release(Screen.Size / 2 + new Vector2(x / 2, 0));
        });

        Gen.OneOf(text, key, click).Array[40].Sample(edits =>
        {
            // The same field and host serve all samples, so each begins by emptying the field.
            // That is also why they run on one thread.
            field.Value = "";
            field.Focus();
            Array.ForEach(edits, edit => edit());
            // Input waits in a queue, so frames must run until it is empty before the result can
            // be judged.
            host.StepUntil(() => host.Input.IsEmpty);
            Assert.Empty(host.Errors);
            // EnumerateRunes turns half of a surrogate pair into the replacement character, so a
            // split 😀 would show up here.
            Assert.DoesNotContain(Rune.ReplacementChar, (field.Value + field.Label!.text).EnumerateRunes());
        }, iter: 30, threads: 1);
    }

    private SceneObject Create(string part)
    {
        var made = InstanceAssetLoader.Load($"UI/Parts/{part}.template", null, LoaderMode.Sync).InstanceAsset!;
        made.Transform.SetParent(root.Transform, keepWorld: false);
        return made;
    }
}
