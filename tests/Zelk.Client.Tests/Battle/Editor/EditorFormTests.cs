/*
 * Opens the battle editor's forms in the whole game and works their controls as a user would.
 * OpenGalleryPage logs in and turns to the gallery's editor page, from which the forms open by
 * button; Show opens a form directly where only one of its rows matters. Read collects the numbers
 * that parameter rows give back, and AssertBound finds controls that a template left unset.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Battle.Editor;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;
using Zelk.Engine.Widgets;
using Zelk.Shell;

namespace Zelk.Tests.BattleEditor;

public sealed class EditorFormTests : IDisposable
{
    private readonly GameRig game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_gallery_opens_every_form_with_all_its_controls_bound()
    {
        OpenGalleryPage();
        var editorTypes = typeof(ERect).Assembly.GetTypes().Where(type => type.Namespace == typeof(ERect).Namespace);
        // Starts with every sealed component of the namespace and loses each type as a form shows
        // it, so a new component that no form uses fails the test at the end.
        var unseen = editorTypes.Where(type => type.IsSealed && type.IsSubclassOf(typeof(Component))).ToHashSet();

        // The list is a copy, because the loop removes types from the set that it is drawn from.
        foreach (var type in unseen.Where(type => type.IsSubclassOf(typeof(UIBaseFormsRoot))).ToList())
        {
            game.Click(type == typeof(WeakTipWnd) ? "OpenToast" : "Open" + type.Name);
            var form = UIMgr.Instance.GetForms<UIBaseFormsRoot>(type.Name)!;
            foreach (var part in form.SceneObject.GetAllBelow<Component>(includeInactive: true))
            {
                // Remove is true only the first time, so one instance of each type is checked.
                if (unseen.Remove(part.GetType()))
                    AssertBound(part);
            }
            Assert.All(form.SceneObject.GetAllBelow<Label>(), label => Assert.DoesNotContain("editor_", label.text));
            // The toast is left to close by itself.
            if (form is not WeakTipWnd)
                game.Click("Frame/Close");
        }

        Assert.Equal([typeof(EditorStartup)], unseen);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void Parameter_rows_give_back_what_they_show()
    {
        var effect = OpenBuffEffect();
        var rows = effect.paramTable.SceneObject.GetAllBelow<IBattleEditParamItem>();
        Assert.Equal([250, 1, 1, 1, 10], Read(rows));

        var number = (BattleEditParamItem)rows[0];
        // Each row gets an awkward input: "12a" is no number and reads as 0, the popup gives back
        // its index 2, and a flag of -1 reads as 0. The pairs start at index 1 of the array and
        // run to its end, so 1, 10, 2 are left and a 0 fills the second pair.
        number.input.Value = "12a";
        ((BattleEditPopupParamItem)rows[1]).Init("Side", ["a", "b", "c"], 2);
        ((BattleEditTogParamItem)rows[2]).Init("Flag", -1);
        ((BattleEditAttrArrayParamItem)rows[3]).Init([9, 1, 10, 2], 1, -1);
        Assert.Equal([0, 2, 0, 1, 10, 2, 0], Read(rows));
    }

    [Fact]
    public void Attribute_pairs_are_added_and_removed_and_what_follows_makes_room()
    {
        var pairs = OpenBuffEffect().SceneObject.GetBelow<BattleEditAttrArrayParamItem>()!;
        var below = game.Get<Transform>("Look");
        game.Host.Step();
        float before = below.Position.y;

        game.Click("AddPair");
        Assert.Equal([1, 10, 0, 0], Read([pairs]));
        // A smaller y is further down, so the control below has moved to make room.
        Assert.True(below.Position.y < before);

        // Two pairs are there, so the third click meets an empty list and must do no harm.
        for (int i = 0; i < 3; i++)
            Listener.Of(pairs.removeBtn).Clicked!();
        Assert.Empty(Read([pairs]));
        Assert.Empty(pairs.grid.Children);
    }

    [Fact]
    public void A_passive_row_holds_an_integer_or_a_text()
    {
        var row = Show<PassiveEditWnd>().itemChild;

        // The type of the value decides the kind of row. A text is trimmed, and reads as 0 when
        // asked for an integer.
        row.Init("  ab ", "name");
        Assert.Equal((true, InputKind.Text, "(name)"), (row.IsString, row.input.Kind, row.descLab.text));
        Assert.Equal(("ab", 0), (row.GetString(), row.GetInt()));

        row.Init(-7, "count");
        Assert.Equal((false, InputKind.Integer, -7), (row.IsString, row.input.Kind, row.GetInt()));
    }

    [Fact]
    public void A_colour_channel_follows_its_slider()
    {
        var red = Show<ModelColorEditWnd>().colorRItem;
        List<int> reported = [];
        red.Init(() => reported.Add(red.Value));

        red.Refresh(128);
        Assert.Equal(("128", 128 / 255f), (red.lab.text, red.slider.Value));
        Assert.Equal([128], reported);

        // The same value again leaves the slider where it is, yet is reported again. A slider at
        // 0.1 then gives 25.5 of 255, which rounds to 26.
        red.Refresh(128);
        red.slider.Value = 0.1f;
        Assert.Equal("26", red.lab.text);
        Assert.Equal([128, 128, 26], reported);
    }

    [Fact]
    public void A_second_toast_gets_its_full_time()
    {
        WeakTipWnd.Create("First");
        float start = Clock.Time;
        game.Host.StepUntil(() => Clock.Time > start + 1);

        WeakTipWnd.Create("A second and longer one");
        start = Clock.Time;
        var toast = UIMgr.Instance.GetForms<WeakTipWnd>(WeakTipWnd.TemplateName)!;
        // The icon sits 56 to the left of the text, which is centred: a label 200 wide puts it at
        // -156.
        Assert.Equal(-(toast.contentLab.Width / 2f + 56), toast.tipIcon!.Transform.LocalPosition.x);
        Assert.Equal(1, toast.contentSp.Alpha);

        game.Host.StepUntil(() => toast.IsDestroyed);
        // The time counts from the second toast. Had the first one's timer gone on, a second of it
        // would be used up and the toast would close after about 0.3 s.
        Assert.InRange(Clock.Time - start, 1.29f, 1.4f);
    }

    private static T Show<T>() where T : UIBaseFormsRoot => UIMgr.Instance.ShowForms<T>(typeof(T).Name)!;

    /// <summary>
    /// Rows append to one shared list, and a row of pairs may add many numbers or none, so
    /// positions depend on the rows before.
    /// </summary>
    private static List<int> Read(List<IBattleEditParamItem> rows)
    {
        List<int> values = [];
        rows.ForEach(row => row.GetInt(values));
        return values;
    }

    private static void AssertBound(Component part)
    {
        // Looks at public instance fields, inherited ones too, and counts an empty collection as
        // unset.
        foreach (var field in part.GetType().GetFields().Where(field => !field.IsStatic))
            Assert.False(field.GetValue(part) is null or ICollection { Count: 0 }, $"{part}: {field.Name} is not set.");
    }

    private void OpenGalleryPage()
    {
        game.LogIn();
        game.Open("Gallery/GalleryWnd");
        game.Get<Toggle>("Editor").IsOn = true;
    }

    private BuffEditEffectItem OpenBuffEffect()
    {
        OpenGalleryPage();
        game.Click("OpenBuffEditWnd");
        // Single throws unless exactly one effect row is in the scene.
        return Scene.FindAll<BuffEditEffectItem>().Single();
    }
}
