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
    private Func<int, int> heightOf = _ => 60;
    private int count = 100;

    public ChatScrollViewTests()
    {
        chat = NewView<ChatScrollView>(600, HEIGHT, view => view.ContentPivot = Pivot.Bottom);
        chat.Init(() => Keep(new Row(root.Transform, Vector2.One * 100) { HeightOf = heightOf }), () => count, GAP);
    }

    private static float Bottom => Place.y - HEIGHT / 2;

    [Fact]
    public void Rows_stack_from_the_bottom_edge_to_half_a_view_above_the_top()
    {
        Assert.Equal(-1, chat.GetFirstIndex());
        chat.ResetChat();

        Assert.Equal(Through(0, 8), Shown);
        Assert.All(Live, row => Assert.Equal(Bottom + 70 * row.Shown, SidesOf(row).YMin, 0.1f));

        chat.OnChatAdd(2);
        Assert.Equal(2, chat.GetFirstIndex());
    }

    [Fact]
    public void Entries_beyond_a_row_taller_than_the_band_can_be_reached()
    {
        heightOf = entry => entry == 0 ? 3 * HEIGHT : 60;
        chat.ResetChat();
        Assert.Equal([0], Shown);

        for (int i = 0; i < 20; i++)
            chat.MoveRelative(Vector3.Up * -50);
        Assert.Contains(3, Shown);
    }

    [Fact]
    public void A_far_step_adds_one_row_and_the_frames_at_rest_fill_the_view()
    {
        chat.ResetChat();
        float top = Place.y + HEIGHT / 2;

        chat.MoveRelative(Vector3.Up * -HEIGHT);
        Assert.Equal((9, true), (Live[^1].Shown, SidesOf(Live[^1]).YMax < top - GAP));

        host.Step(3);
        Assert.Equal((11, true), (Live[^1].Shown, SidesOf(Live[^1]).YMax > top - GAP));
    }

    [Fact]
    public void However_it_is_thrown_about_it_comes_to_rest_with_its_view_filled_in_order()
    {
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
            Assert.True(SidesOf(lowest).YMin < Bottom + GAP + 1);
            Assert.True(rows[^1].Shown == count - 1 || SidesOf(rows[^1]).YMax > Bottom + HEIGHT - GAP - 1);
        });
    }

    private Rect SidesOf(Row row) => row.go.Get<Widget>()!.GetSides(root.Transform);
}
