/*
 * Checks three small list widgets, each built from a JSON template and then worked by hand or by
 * calls. A paged grid, a list that centres a child and a pop-up list each have one test, and these
 * share nothing but the host and root of the base class.
 */
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.UI;

namespace Zelk.Tests.UI.Lists;

public sealed class SmallListTests : ScreenTest
{
    [Fact]
    public void A_paged_grid_reports_one_turn_for_a_drag_even_from_its_first_page()
    {
        var pages = Create("""
            { "Panel": { "clipping": "Soft" }, "ScrollView": { "isRestricted": false, "dragEffect": "None" },
              "Grid": { "direction": "Vertical" }, "CenterChildScrollView": {},
              "children": [{ "name": "A" }, { "name": "B" }] }
            """).Get<CenterChildScrollView>()!;
        // The page starts at -1, so that a report of page 0 would be noticed.
        var (turns, page) = (new List<int>(), -1);
        pages.InitView(index => page = index, 200, 2);
        pages.turnEvent = turns.Add;
        Assert.Null(pages.GetCurrentTransform());
        host.Step();

        Drag(Vector2.Zero, new Vector2(0, 220));
        Assert.Equal((1, "B", "B"), (page, pages.GetCurrentTransform()?.Name, pages.GetItemTransformByIndex(0)?.Name));

        Drag(Vector2.Zero, new Vector2(0, -800));
        // The second drag covers 800, four pages of 200, and still counts as one turn.
        Assert.Equal([-1, 1], turns);
        Assert.Null(pages.GetCurrentTransform());
    }

    [Fact]
    public void Centring_happens_only_when_asked_and_on_the_shifted_point()
    {
        var centring = Create("""
            { "Panel": { "clipping": "Soft" }, "ScrollView": { "movement": "Horizontal" }, "children": [
              { "MyCenterOnChild": { "offset": [-60, 0] }, "children": [{ "name": "A" }, { "position": [200, 0] }] }] }
            """).GetBelow<MyCenterOnChild>()!;
        var second = centring.Transform.Child(1).SceneObject;
        // The children are numbered from 0, so 2 is past the end and must move nothing, even after
        // a second.
        centring.CenterByIndex(2);
        host.StepFor(1);
        Near(new Vector2(200, 0), PlaceOf(second));

        centring.CenterByIndex(1);
        Near(new Vector2(-60, 0), PlaceOf(second));
    }

    [Fact]
    public void A_pop_up_list_shown_again_half_way_ends_at_rest_and_reports_the_click()
    {
        var list = Create("""
            { "MyPopupList": { "parent": ".", "child": "Sample", "bg": "Ground",
                "cellHeight": 40, "space": 10, "bgOffset": 20 },
              "children": [
                { "name": "Ground", "SpriteWidget": {} },
                { "name": "Sample", "active": false, "Widget": { "size": [200, 40] } }] }
            """).Get<MyPopupList>()!;
        // The second Init replaces the first: only three entries are found below, inactive ones
        // included.
        int chosen = -1;
        list.Init(5, null, null);
        list.Init(3, (entry, _) => entry.Active = true, index => chosen = index);
        list.Show();
        host.Step(3);
        list.Hide();
        list.Show();
        host.StepFor(1);

        var entries = list.SceneObject.GetAllBelow<MyPopupListItem>(includeInactive: true);
        // A cell of 40 and a space of 10 put the entries 50 apart. The ground is 3 * 40 + 2 * 10 +
        // 20 = 160 high, and its y is 20 for half a cell plus 10 for half of the offset.
        Assert.Equal([(0, 1), (-50, 1), (-100, 1)],
            entries.Select(entry => (entry.Transform.LocalPosition.y, entry.widget.Alpha)));
        Assert.Equal((160, 30, 1), (list.bg!.Height, list.bg.Transform.LocalPosition.y, list.bg.Alpha));

        // A drag of no length is a click, here on entry 2 at y = -100.
        Drag(new Vector2(0, -100), Vector2.Zero);
        Assert.Equal((2, false), (chosen, list.SceneObject.Active));
    }
}
