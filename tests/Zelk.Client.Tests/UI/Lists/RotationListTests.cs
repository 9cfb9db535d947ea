/*
 * Checks a list whose rows follow a curve or a circle and glide until an entry is centred. The
 * constructor builds the list with a straight curve, so that places can be worked out by hand, and
 * each test changes what it needs before Init. NewRow ties each new row to the list. Positions are
 * read from the rows after some frames, as the list moves them while the host steps.
 */
using System;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.UI;

namespace Zelk.Tests.UI.Lists;

public sealed class RotationListTests : ListTest
{
    private const int SPACE = 100;
    private const int REACH = 400;

    /// <summary>Its curve is a straight line, on which a row's x is its position.</summary>
    private readonly RotationList list;

    public RotationListTests() => list = NewView<RotationList>(2 * REACH, 600, wheel =>
    {
        (wheel.leftX, wheel.leftY, wheel.rightX, wheel.rightY, wheel.stopX) = (-1000, 1000, 1000, -1000, 1000);
        (wheel.space, wheel.cacheBeginPos, wheel.cacheEndPos, wheel.moveSpd) = (SPACE, -REACH, REACH, 20000);
    });

    [Fact]
    public void Rows_lie_on_the_circle_and_lean_with_it_the_first_on_top()
    {
        (list.radius, list.yOffset) = (500, -450);
        list.Init(20, NewRow);

        Assert.Equal(Through(0, 5), Shown);
        // The circle has the radius 500 and its centre at y = -450. At x = 300 its height is 400,
        // so y is -50, and the row leans along (300, 400) / 500 = (0.6, 0.8). At x = 500 the
        // height is 0.
        Near(new Vector2(300, -50), Live[3].transform.LocalPosition);
        Near(new Vector2(0.6f, 0.8f), Live[3].transform.LocalRotation * Vector3.Up, 0.001f);
        Near(new Vector2(500, -450), Live[5].transform.LocalPosition);
        Assert.Equal([100, 80, 60, 40, 20, 0], Live.Select(row => row.go.Get<Widget>()!.Depth));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-0.0002f)]
    public void Dragged_past_an_end_it_glides_back_until_the_entry_there_is_centred(float bend)
    {
        (list.param, list.initPos, list.stopX, list.cacheEndPos) = (bend, 300, 2000, 900);
        list.Init(3, NewRow);

        // The second drag starts with entry 0 centred and entry 2 at about 200, so it carries the
        // last entry far past the centre.
        foreach (var (way, entry) in new[] { (900, 0), (-1500, 2) })
        {
            Drag(Place, Vector3.Right * way);
            host.Step(10);
            Assert.Equal(0, Live.Single(row => row.Shown == entry).transform.LocalPosition.x, 0.1f);
        }
    }

    [Fact]
    public void Every_entry_within_reach_is_shown_once_and_in_its_place()
    {
        int count = 0;
        Torment(Vector3.Right, entries => list.Init(count = entries, NewRow), distance =>
        {
            // Never positive, so a jump leads from the first entry towards the later ones.
            list.initTargetPos = -Math.Abs(distance);
            list.ResetList();
        }, () =>
        {
            host.Step(10);
            AssertGapless();
            // Rows are live exactly when there are entries.
            Assert.Equal(count == 0, Live.Count == 0);
            if (Live is not [var first, ..] rows)
                return;

            float start = first.transform.LocalPosition.x;
            Assert.All(rows, row =>
                Assert.Equal(start + (row.Shown - first.Shown) * SPACE, row.transform.LocalPosition.x, 0.1f));
            // Either the list ends here or the next entry would lie out of reach. With entry 7
            // first at -350, entry 6 would be at -450 and may be missing; with 7 at -250 it would
            // be at -350 and may not.
            Assert.True(first.Shown == 0 || start - SPACE <= -REACH);
            Assert.True(rows[^1].Shown == count - 1 || rows[^1].transform.LocalPosition.x + SPACE >= REACH);
        });
    }

    [Fact]
    public void A_curve_through_one_x_is_reported_by_name()
    {
        // Both ends of the curve are now at x = 1000 but at different heights, so no curve that
        // gives one y for each x joins them.
        list.leftX = list.rightX;
        Assert.Contains("leftX", Assert.Throws<TemplateException>(() => list.Init(5, NewRow)).Message);
    }

    private Row NewRow()
    {
        var row = Keep(new Row(list.Transform, new Vector2(SPACE, 300)));
        row.go.Add<RotationListItem>().rorationList = list;
        return row;
    }
}
