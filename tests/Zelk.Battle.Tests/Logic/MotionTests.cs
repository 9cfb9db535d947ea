/*
 * Checks boxes, moves and the motion clips that drive a figure's position. The geometry tests work
 * on figure boxes, Bounds and RotateBounds; the clip tests apply and remove clips on
 * figure.motions and read the log, where a clip is recorded when it takes control. By the expected
 * results IDLE outranks COMMON, and PAUSE holds against both. A step is 1/16 s, so a speed of 160
 * moves 10 per step.
 */
using System.Linq;
using Battle.Logic;
using Battle.Logic.Unit;

namespace Battle.Tests;

public sealed class MotionTests
{
    private readonly TestBattle battle = new();

    [Fact]
    public void A_box_is_scaled_and_mirrored_and_its_figure_stays_inside_the_field()
    {
        var figure = battle.Add(
            new() { posX = 100, posY = 50, sizeRatio = 1.5f, radius = 20, rect = new TestRect(-20, 0, 40, 100) });
        Assert.Equal(new Rect(70, 50, 160, 200), figure.bounds.rect);

        figure.FaceToTarget(0);
        // Scaled by 1.5 the box runs from -30 to 60 about the figure; mirrored it runs from -60 to
        // 30, which at x 100 gives 40 to 130.
        Assert.Equal(new Rect(40, 50, 130, 200), figure.bounds.rect);

        battle.game.input.SetFigurePos(figure.uid, 1000, -1000);
        Assert.Equal(new Position(930, -270), figure.pos);
    }

    /// <summary>
    /// With 3 to go, a step of 5 stops at 3; with 10 to go it covers 5. A negative step moves away
    /// from the point and doesn't arrive.
    /// </summary>
    [Theory]
    [InlineData(3, 5, true, 3)]
    [InlineData(5, 5, true, 5)]
    [InlineData(10, 5, false, 5)]
    [InlineData(3, -5, false, -5)]
    public void A_move_lands_on_its_point_when_the_point_is_within_the_step(
        float distance, float step, bool arrives, float moved)
    {
        var bounds = new Bounds(default, new Position(100, 50, 7), 1, FaceTo.Right);

        // Along a 3-4-5 triangle, so that the distances are exact.
        Assert.Equal(arrives, bounds.MoveTowards(100 + 0.6f * distance, 50 + 0.8f * distance, step));
        Assert.True(Position.Distance(new Position(100 + 0.6f * moved, 50 + 0.8f * moved, 7), bounds.pos) < 0.0001f);
    }

    /// <summary>
    /// Touching counts: at y 15 the small box starts at 10, where the source ends. At 45 degrees,
    /// (65, 5) lies within the upright hull of the turned box but outside the box itself. (83, 63)
    /// overlaps it along both turned axes and is parted just along x, 78 against 77.8, so upright
    /// and turned axes both matter.
    /// </summary>
    [Theory]
    [InlineData(0, FaceTo.Right, 50, 15, true)]
    [InlineData(0, FaceTo.Left, -50, 15, true)]
    [InlineData(0, FaceTo.Right, 0, 50, false)]
    [InlineData(90, FaceTo.Right, 0, 50, true)]
    [InlineData(90, FaceTo.Right, 50, 15, false)]
    [InlineData(90, FaceTo.Left, 0, -50, true)]
    [InlineData(45, FaceTo.Right, 35, 35, true)]
    [InlineData(45, FaceTo.Right, 65, 5, false)]
    [InlineData(45, FaceTo.Right, 83, 63, false)]
    public void A_turned_box_meets_what_it_covers_and_unturned_meets_what_the_plain_box_meets(
        float rotation, FaceTo faceTo, float x, float y, bool meets)
    {
        var (source, other) = (new Rect(0, -10, 100, 10), new Rect(x - 5, y - 5, x + 5, y + 5));
        var bounds = new RotateBounds(source, new Position(-300, 0), 1, faceTo, rotation);
        // Starts out of reach, so the later result shows that Set moves the turned shape too.
        Assert.False(bounds.isIntersect(other));

        bounds.Set(0, 0);

        Assert.Equal(meets, bounds.isIntersect(other));
        if (rotation == 0)
            Assert.Equal(new Bounds(source, Position.zero, 1, faceTo).isIntersect(other), meets);
    }

    [Fact]
    public void A_higher_clip_overrides_a_lower_one_which_then_resumes_with_a_new_snapshot()
    {
        var figure = battle.Add(new());
        var walk = new DirectionMotion(figure, MotionClip.COMMON);
        var pause = new IdleMotion(figure, MotionClip.PAUSE);
        var root = new IdleMotion(figure, MotionClip.IDLE);
        walk.Init(160, 1, 0);
        battle.log.Clear();

        bool[] tookOver = [.. new MotionClip[] { walk, pause, root, pause }.Select(figure.motions.Apply)];
        battle.Step();
        // IDLE outranks COMMON, so root must go before pause, or root would take over instead of
        // walk.
        figure.motions.Remove(root);
        figure.motions.Remove(pause);
        battle.Step();
        figure.motions.Remove(walk);

        Assert.Equal([true, true, false, false], tookOver);
        Assert.Equal(
            [
                "OnDirectionMotion(1, (0, 0, 0), 160, 1, 0)", "OnIdleMotion(1, (0, 0, 0))",
                "OnDirectionMotion(1, (0, 0, 0), 160, 1, 0)", "OnIdleMotion(1, (10, 0, 0))",
            ],
            battle.log.Calls("OnDirectionMotion", "OnIdleMotion"));
    }

    [Fact]
    public void The_highest_waiting_clip_takes_over_and_among_equals_the_first_in_slot_order()
    {
        var figure = battle.Add(new());
        var (walk, chain) = (new DirectionMotion(figure, MotionClip.COMMON), new DirectMotion(figure, MotionClip.IDLE));
        var (pause, passing) = (new IdleMotion(figure, MotionClip.PAUSE), new IdleMotion(figure, MotionClip.COMMON));
        walk.Init(160, 1, 0);
        chain.Init(50, 0, 0);

        // Emptied, the set starts over at its first slot rather than at the slot freed last.
        var earlier = Enumerable.Range(0, 4).Select(_ => new IdleMotion(figure, MotionClip.COMMON)).ToList();
        // Removed in this order, the clips leave slot 3 as the one freed last. The test needs
        // walk, pause, passing and the root in slots 0 to 3.
        earlier.ForEach(clip => figure.motions.Apply(clip));
        earlier.ForEach(figure.motions.Remove);
        foreach (var clip in new MotionClip[] { walk, pause, passing, new IdleMotion(figure, MotionClip.IDLE) })
            figure.motions.Apply(clip);

        // The chain takes the slot that the passing clip frees, ahead of the root that came before it.
        figure.motions.Remove(passing);
        figure.motions.Apply(chain);
        battle.log.Clear();
        figure.motions.Remove(pause);

        Assert.Equal(["OnDirectMotion(1, (0, 0, 0), 50, 0, 0)"], battle.log);
    }

    [Fact]
    public void A_knocked_up_figure_slides_hangs_and_falls_and_is_stunned_until_it_has_landed()
    {
        var figure = battle.Add(new());
        var knock = new HitBackFlyMotion(figure, onInterrupt: null);
        knock.Init(direction: -1, hitBackDis: 80, hitBackTime: 0.25f, hitFlyDis: 300, hitFlyTime: 0.5f);
        figure.motions.Apply(knock);

        battle.Run(0.5f);
        Assert.Equal(new Position(-80, 0, 300), figure.pos);
        battle.Run(0.25f);
        // The fall follows 300 - 2000 t², which is 175 after 0.25 s. It passes 0 after 0.39 s, in
        // the seventh step of falling, and the stun is over one step later.
        Assert.Equal(300 - 2000 * 0.25f * 0.25f, figure.pos.z);

        Assert.Equal(4, battle.StepUntil(() => figure.actionModule.type != ActionType.Lost));
        Assert.Equal(0, figure.pos.z);
    }
}
