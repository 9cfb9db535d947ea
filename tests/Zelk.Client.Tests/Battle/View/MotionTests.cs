/*
 * Checks where motion calls take figures and skill units. Each test puts units on the view, makes
 * the motion calls, lets time pass and compares the unit's position with one worked out from speed
 * and time. Run steps in frames of 1/16 s, so a second is exactly 16 steps and the results do not
 * drift.
 */
using System;

namespace Battle.View.Tests;

public sealed class MotionTests(ViewContent content) : ViewTest(content)
{
    [Theory]
    [InlineData(100, 55)]
    [InlineData(-100, -55)]
    [InlineData(30, 0)]
    public void A_figure_walks_into_its_targets_lane_and_across_until_it_is_in_reach(float targetX, float x)
    {
        var figure = AddFigure(new { attackRangeRatio = 0.9f });
        var target = AddFigure(new { pos = new Position(targetX, 40) });
        // The reach is 50 × 0.9 = 45, so a target at 100 stops the figure at 55. One at 30 is
        // already in reach: x stays 0 and only the lane changes.
        view.OnFigureTargetMotion(figure.uid, default, target.uid, range: 50);
        Run(1);

        Assert.Equal(new Position(x, 40), figure.pos);
    }

    [Fact]
    public void A_report_snaps_a_figure_even_outside_the_area_and_its_motion_brings_it_in()
    {
        var figure = AddFigure();
        view.OnDirectMotion(figure.uid, new Position(2000, 0), 0, 0, fixedSpeed: 0);
        Assert.Equal(2000, figure.pos.x);

        Run(FRAME);
        // One second at 50 has to end at 900, so the frame before must already have brought the
        // figure from 2000 to 950.
        view.OnMoveSpeedChg(figure.uid, 50);
        Run(1);
        Assert.Equal(900, figure.pos.x);
    }

    [Fact]
    public void A_figure_is_knocked_back_and_up_and_falls_while_its_shadow_stays_on_the_ground()
    {
        var figure = AddFigure();
        view.OnHitBackFlyMotion(figure.uid, new Position(0, 0, 100), 0.1f, hitBackSpeed: -300, 100, hitFlyTime: 0.5f);

        // Pushed at -300 for 0.1 s, the figure stops at -30 although 0.1 s is no whole number of
        // frames. It rises ever slower to 100 in 0.5 s, then falls by 2000 × t², which is 31.25
        // after 1/8 s.
        Assert.Equal((-30, 75), After(0.25f));
        Assert.Equal(-100, figure.shadow.Transform.Position.y);
        Assert.Equal((-30, 100), After(0.25f));
        Assert.Equal((-30, 100 - 2000 / 64f), After(0.125f));
        Assert.Equal((-30, 0), After(1));

        (float, float) After(float seconds)
        {
            Run(seconds);
            return (MathF.Round(figure.pos.x, 2), figure.pos.z);
        }
    }

    [Theory]
    [InlineData(0, 200, 0)]
    [InlineData(0.5f, 100, 100)]
    public void An_arc_starts_where_the_unit_is_shown_and_bends_at_lane_depth_0(float curveY, float y, float z)
    {
        var (uid, unit) = AddSkillUnit(new { curveX = 0.5f, curveY }, new Position(0, 200));
        // The reported start of 50 must not count: halfway from the shown 0 to 400 is 200, from 50
        // it would be 225. Bending at depth 0 gives a middle of 200/4 + 0/2 + 200/4 = 100.
        view.OnDirectMotion(uid, new Position(curveY == 0 ? 0 : 50, 200), 400, 200, fixedSpeed: 0);
        view.OnIdleMotion(uid, default);
        Run(0.5f);

        Assert.Equal(new Position(200, y, z), unit.pos);
    }

    [Fact]
    public void A_bullet_turns_towards_a_moving_target_and_reaches_the_place_where_it_died()
    {
        var target = AddFigure(new { pos = new Position(900, 0) });
        var (uid, bullet) = AddSkillUnit(new { }, default);
        view.OnSkillUnitTargetMotion(uid, default, target.uid);
        view.OnIdleMotion(target.uid, new Position(80, 0));
        Run(FRAME);
        // The bullet aims at a point 80 across and 80 up, hence 45 degrees.
        Assert.Equal(45, bullet.Transform.LocalAngles.z, 2);

        view.OnFigureRemove(target.uid);
        Run(1);
        Assert.Equal(new Position(80, 0, 80), bullet.pos);
    }

    [Fact]
    public void A_flight_of_no_length_in_a_frame_of_no_time_stays_on_the_field()
    {
        var (uid, unit) = AddSkillUnit(new { curveX = 1f, curveY = 1f }, new Position(5, 5));
        view.OnDirectMotion(uid, unit.pos, 5, 5, fixedSpeed: 0);
        // Run(0) would step nothing, so the view is called directly. A division of 0 by 0 would
        // give NaN and fail the comparison.
        view.Process(0);

        Assert.Equal(new Position(5, 5), unit.pos);
    }
}
