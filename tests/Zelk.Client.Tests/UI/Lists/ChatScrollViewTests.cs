/*
 * Checks a chat list that stacks its rows upwards from the bottom edge, with entry 0 lowest, and
 * keeps rows only for a band around the view. The constructor makes a view 400 high and hands it a
 * row factory and a count; a test then sets heights or place, calls ResetChat to lay out the rows,
 * moves the list and compares the rows with the expected entries and edges. Rows are 60 high with
 * a gap of 10 unless a test changes heightOf, so entry n starts 70 * n above the bottom.
 */
using System;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Widgets;
using Zelk.UI;

namespace Zelk.Tests.UI.Lists;

public sealed class ChatScrollViewTests : ListTest
{
    private const int HEIGHT = 400;
    private const int GAP = 10;

    private readonly ChatScrollView chat;
    /// <summary>
    /// Read by the row factory when it makes a row, so a test has to set it before ResetChat; a row
    /// made earlier keeps the function it was given.
    /// </summary>
    private Func<int, int> heightOf = _ => 60;
    private int count = 100;

    /// <summary>The view's bottom edge as it was when the list was set up, in the root's space.</summary>
    private float bottom;

    public ChatScrollViewTests()
    {
        chat = NewView<ChatScrollView>(600, HEIGHT, view => view.ContentPivot = Pivot.Bottom);
        Init();
    }

    // The band is the view's own: its place, across world y 0, wholly above it or wholly below it, changes nothing.
    [Theory]
    [InlineData(0)]
    [InlineData(HEIGHT)]
    [InlineData(-HEIGHT / 2)]
    public void Rows_stack_from_the_bottom_edge_to_half_a_view_above_the_top(float rise)
    {
        chat.Transform.LocalPosition += Vector3.Up * rise;
        Init();
        // Before ResetChat no row is laid out, which the list reports as -1.
        Assert.Equal(-1, chat.GetFirstIndex());
        chat.ResetChat();

        // The band is 400 + 200 = 600 high. Row 8 starts at 560 and reaches past that, so it is
        // the last one needed.
        Assert.Equal(Through(0, 8), Shown);
        Assert.All(Live, row => Assert.Equal(bottom + 70 * row.Shown, SidesOf(row).YMin, 0.1f));

        chat.OnChatAdd(2);
        Assert.Equal(2, chat.GetFirstIndex());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Entries_beyond_a_row_taller_than_the_band_can_be_reached(int tall)
    {
        // A row of 1200 is twice as high as the band, so no row is made above it until the list
        // has been moved.
        heightOf = entry => entry == tall ? 3 * HEIGHT : 60;
        chat.ResetChat();
        Assert.Equal(Through(0, tall), Shown);

        for (int i = 0; i < 20; i++)
            chat.MoveRelative(Vector3.Up * -50);
        Assert.Contains(tall + 3, Shown);

        for (int i = 0; i < 20; i++)
            chat.MoveRelative(Vector3.Up * 50);
        Assert.Contains(0, Shown);
    }

    [Fact]
    public void A_far_step_adds_one_row_and_the_frames_at_rest_fill_the_view()
    {
        chat.ResetChat();
        float top = Place.y + HEIGHT / 2;

        // The step of 400 brings only row 9, which ends at 290, short of the 400 of the view. The
        // frames after it add row 10, up to 360, and row 11, up to 430, which covers the top.
        chat.MoveRelative(Vector3.Up * -HEIGHT);
        Assert.Equal((9, true), (Live[^1].Shown, SidesOf(Live[^1]).YMax < top - GAP));

        host.Step(3);
        Assert.Equal((11, true), (Live[^1].Shown, SidesOf(Live[^1]).YMax > top - GAP));
    }

    [Fact]
    public void However_it_is_thrown_about_it_comes_to_rest_with_its_view_filled_in_order()
    {
        // Mixes heights from 30 to 149 with a row of 900 in every eleventh place, higher than view
        // and band together.
        heightOf = entry => entry % 11 == 5 ? 900 : 30 + entry * 37 % 120;
        Torment(Vector3.Up, entries =>
        {
            count = entries;
            chat.ResetChat();
        }, distance =>
        {
            chat.MoveRelative(Vector3.Up * distance);
            chat.Restrict(atOnce: distance % 2 == 0);
        }, () =>
        {
            Settle(chat);
            host.Step(8);
            AssertGapless();
            Assert.Equal(count == 0, Live.Count == 0);
            if (Live is not [var lowest, ..] rows)
                return;

            Assert.All(rows.Zip(rows.Skip(1)), pair =>
                Assert.Equal(GAP, SidesOf(pair.Second).YMin - SidesOf(pair.First).YMax, 0.2f));
            // The lowest row may leave no more than a gap at the bottom. At the top the rows reach
            // the edge in the same way, unless the entries have run out.
            Assert.True(SidesOf(lowest).YMin < bottom + GAP + 1);
            Assert.True(rows[^1].Shown == count - 1 || SidesOf(rows[^1]).YMax > bottom + HEIGHT - GAP - 1);
        });
    }

    /// <summary>
    /// Also called again by a test that has moved the view, since the bottom edge is measured here.
    /// The count is passed as a function, so a later change of the field reaches the list.
    /// </summary>
    private void Init()
    {
        chat.Init(() => Keep(new Row(root.Transform, Vector2.One * 100) { HeightOf = heightOf }), () => count, GAP);
        bottom = chat.Transform.LocalPosition.y - HEIGHT / 2;
    }

    private Rect SidesOf(Row row) => row.go.Get<Widget>()!.GetSides(root.Transform);
}
