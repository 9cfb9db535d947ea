/*
 * Checks scroll views, centring and draggable objects as the pointer and wheel move them. List
 * builds a 200 by 400 view with rows 100 apart, the first one touching the top edge, so a view's
 * place in the root is also its scroll offset. Tests pull, let go and then call Rest, which runs
 * frames until gliding and springing have ended, before they compare places. CountingView adds up
 * the movements its hooks are told of.
 */
using Zelk.Engine.Geometry;
using Zelk.Engine.Widgets;

namespace Zelk.Engine.Tests.Widgets;

public sealed class ScrollingTests : WidgetTest
{
    // Ten rows of 100 in a view of 400 leave 600 to scroll.
    private const float END = 600;

    [Theory]
    [InlineData(DragEffect.None, false, false)]
    [InlineData(DragEffect.Momentum, true, false)]
    [InlineData(DragEffect.MomentumAndSpring, true, true)]
    public void The_drag_effect_decides_on_gliding_and_overshooting(DragEffect effect, bool glides, bool overshoots)
    {
        var view = List(10);
        view.DragEffect = effect;
        // Pulling down at the top has nothing to reveal, so only an effect with a spring lets the
        // content follow. Every effect must end at zero again, with the sideways 30 ignored.
        Pull(Vector2.Zero, new Vector2(30, -100));
        Assert.Equal(overshoots, view.Transform.LocalPosition.y < -10);
        LetGo();
        Rest(view);
        Near(Vector2.Zero, PlaceOf(view));

        Pull(Vector2.Zero, new Vector2(0, 100));
        LetGo();
        Rest(view);
        Assert.Equal(glides, PlaceOf(view).y > 150);
        // Scrolling moves the transform and shifts the clip region the other way, so the visible
        // window itself must not move.
        Near(Vector2.Zero, root.Transform.PointToLocal(view.Panel.worldCorners.Center));
    }

    [Fact]
    public void The_hooks_hear_of_every_movement_of_a_fling_past_the_end()
    {
        var view = List(10);
        int finished = 0;
        view.DragFinished = () => finished++;
        Pull(new Vector2(0, -190), new Vector2(0, 300));
        LetGo();
        Rest(view);

        Near(new Vector2(0, END), PlaceOf(view));
        // The pull covers 490 and the glide carries the view past 600. The spring's part is
        // negative, and both sums together must account for the whole way to the resting place.
        Near(new Vector2(0, END), view.Moves + view.Springs);
        Assert.True(view.Springs.y < 0);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Content_that_was_held_still_does_not_glide_and_short_content_returns_to_its_pivot()
    {
        var view = List(2);
        view.ContentPivot = Pivot.Bottom;
        Pull(Vector2.Zero, new Vector2(0, 100));
        // Half a second without movement lets the momentum fade before the release.
        host.StepFor(0.5);
        Assert.True(view.Momentum.Length < 1);
        LetGo();
        Rest(view);
        // Two rows fill 0 to 200 of a view that reaches down to -200, so resting at the bottom
        // means moving by -200.
        Near(new Vector2(0, -200), PlaceOf(view));
    }

    [Fact]
    public void The_wheel_and_jumps_stay_within_the_content()
    {
        var view = List(10);
        Wheel(view, -1);
        Assert.Equal(view.WheelStep, PlaceOf(view).y, 6f);
        Wheel(view, -50);
        Near(new Vector2(0, END), PlaceOf(view));

        view.ScrollTo(0, 0.5f);
        Near(new Vector2(0, END / 2), PlaceOf(view));
        // At offset 300, row 1 spans 300 to 400, above the view's top edge at 200. Reveal moves
        // just far enough to bring it in, to offset 100.
        view.Reveal(view.Transform.Child(1));
        Near(new Vector2(0, 100), PlaceOf(view));
    }

    [Fact]
    public void Centring_takes_the_nearest_child_or_after_a_fling_or_a_notch_the_next()
    {
        var view = List(10);
        // Rows 1 and 2 would be equally far from the middle, at 50 and -50. Moving the content by
        // 10 makes row 2 the nearest, and the opposite clip offset keeps the window in place.
        view.Transform.LocalPosition = new Vector2(0, 10);
        view.Panel.ClipOffset = new Vector2(0, -10);
        var centring = view.SceneObject.Add<CenterOnChild>();
        Rest(view);
        Assert.Equal(2, centring.CenteredChild!.Index);

        Pull(Vector2.Zero, new Vector2(0, 30));
        // After 45 in all, row 2 is at 45 and row 3 at -55. Row 2 is still the nearest, so only
        // the fling explains a move to row 3.
        host.Input.Move(OnScreen(0, 45));
        host.Step();
        LetGo();
        Rest(view);
        Assert.Equal(3, centring.CenteredChild.Index);

        Wheel(view, -1);
        Near(Vector2.Zero, PlaceOf(view.Transform.Child(4)));

        centring.CenterOn(view.Transform.Child(0), atOnce: true);
        // Centring row 0 needs offset -150, outside the normal range. A click without movement
        // must not pull it back.
        Click(0, 0);
        Rest(view);
        Near(Vector2.Zero, PlaceOf(view.Transform.Child(0)));
    }

    [Fact]
    public void A_dragged_object_keeps_inside_its_panel()
    {
        var panel = Clipped(400, 400);
        var draggable = Box(panel).SceneObject.Add<Draggable>(added => added.Within = panel);
        // The panel reaches 200 and the box is 50 to each side, so it can rest no further out than
        // 150.
        Pull(Vector2.Zero, new Vector2(500, 0));
        LetGo();
        Rest(draggable);
        Near(new Vector2(150, 0), PlaceOf(draggable));
    }

    private CountingView List(int rows)
    {
        var view = Clipped(200, 400).SceneObject.Add<CountingView>();
        for (int i = 0; i < rows; i++)
            Box(view, y: 150 - 100 * i).SceneObject.Add<Button>();
        return view;
    }

    /// <summary>
    /// The pointer is moved first because the wheel acts on what lies under it.
    /// </summary>
    private void Wheel(ScrollView view, float notches)
    {
        host.Input.Move(OnScreen(0, 0));
        host.Input.Scroll(notches);
        Rest(view);
    }

    private void Rest(Glider glider)
    {
        // Runs one frame first, so that queued input can set the glider going; before that it
        // would already count as resting.
        host.Step();
        host.StepUntil(() => !glider.IsSpringing && glider.Momentum == Vector2.Zero);
    }

    private sealed class CountingView : ScrollView
    {
        public Vector3 Moves { get; private set; }

        public Vector3 Springs { get; private set; }

        public override void MoveRelative(Vector3 relative)
        {
            base.MoveRelative(relative);
            Moves += relative;
        }

        /// <summary>
        /// Moves nothing itself and needs no base call, as the glider has applied the spring by its
        /// own means; MoveRelative must call its base to move the content.
        /// </summary>
        public override void AdjustSpring(Vector3 relative) => Springs += relative;
    }
}
