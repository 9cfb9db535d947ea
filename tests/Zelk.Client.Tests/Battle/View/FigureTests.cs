/*
 * Drives figures through the view's battle events and checks what they show: health bar, motion,
 * tethers, buffs, skills and removal. A test adds figures, sends events by the figure's uid, lets
 * time pass with Run and then reads the scene objects. Define registers a stub definition and
 * returns the id that the events take. Figures added with AddLoadedFigure have their bodies, which
 * the checks on animation or colour need.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Runtime.CompilerServices;
using Battle.View.Unit;
using Zelk.Engine.Fonts;
using Zelk.Engine.Geometry;
using Zelk.Foundation;

namespace Battle.View.Tests;

public sealed class FigureTests(ViewContent content) : ViewTest(content)
{
    [Theory]
    [InlineData(250, 10.5f, -0.21f)]
    [InlineData(900, 21, 0)]
    public void The_bar_of_a_figure_that_entered_wounded_stays_inside_its_frame(int hp, float scale, float x)
    {
        var figure = AddFigure(new { hp = 500, maxHp = 1000 });
        int changes = 0;
        figure.onHpChange += () => changes++;

        view.OnHpChg(figure.uid, hp, Flag.NONE);

        // The figure entered with 500 of 1000, and 500 becomes its full bar. So 250 fills half,
        // 10.5 of 21, with the bar shifted left, and 900 stops at 21 although hp itself keeps the
        // 900.
        Assert.Equal((hp, 500, 1), (figure.hp, figure.maxHp, changes));
        Assert.Equal(scale, figure.headUI.greenHpRenderer.Transform.LocalScale.x, 3);
        Assert.Equal(x, figure.headUI.greenHpRenderer.Transform.LocalPosition.x, 3);
    }

    [Fact]
    public void At_the_finish_figures_stop_land_and_pose()
    {
        var (winner, blob, loser) = (AddFigure(), AddFigure(new { id = BLOB }), AddLoadedFigure(new { camp = 1 }));
        view.OnDirectionMotion(winner.uid, default, speed: 160, 1, 0);
        // The flight lasts 5 s, so after 1 s the loser is still in the air when the battle
        // finishes.
        view.OnHitBackFlyMotion(loser.uid, default, hitBackTime: 5, hitBackSpeed: 160, hitFlyDis: 100, hitFlyTime: 5);
        Run(1);

        view.OnFinish(failedCamp: 1);
        Run(1);

        // One second at speed 160 gives 160; the second after the finish adds nothing. The height
        // is back to 0 for the loser as well.
        Assert.All([winner, loser], figure => Assert.Equal(new Position(160, 0), figure.pos));
        // The blob is in the winner's camp but keeps standing.
        Assert.Equal(["win", "stand", "stand"], new[] { winner, blob, loser }.Select(AnimationOf));
    }

    [Fact]
    public void A_tether_grows_and_retracts_and_one_that_never_started_is_skipped()
    {
        var (figure, target) = (AddFigure(), AddLoadedFigure(new { pos = new Position(300, 600) }));
        // There is no figure 99, so no tether starts. The two calls that follow must cope with
        // that, and the figure still plays the closing animation.
        view.OnChainEffectStart(figure.uid, speed: 400, offset: 0, height: 50, target: 99);
        view.OnChainEffectBack(figure.uid);
        view.OnChainEffectEnd(figure.uid);
        Assert.Equal(AnimName.CHAIN_END, AnimationOf(figure));

        view.OnChainEffectStart(figure.uid, speed: 400, offset: 0, height: 50, target.uid);
        Run(0.5f);
        var tether = Assert.Single(Shown<BattleChainViewEffect>());
        // Half a second at speed 400 covers 200 units, which is 2 in the size of the body.
        Assert.Equal(2, tether.body.Size!.Value.x);
        Assert.Equal(45, tether.pivot.LocalAngles.z, 2);

        // With its target gone the tether must still retract; one second at 400 is ample for the
        // 200 it has grown.
        view.OnFigureRemove(target.uid);
        view.OnChainEffectBack(figure.uid);
        Run(1);
        Assert.Equal(0, tether.body.Size!.Value.x);
    }

    [Fact]
    public void The_last_buff_tints_where_a_new_buff_takes_the_place_freed_last()
    {
        var figure = AddLoadedFigure();
        foreach (uint buff in (uint[])[1, 2])
            view.OnBuffAdd(figure.uid, buff, Tint(buff / 4f), false, 0, 0);
        view.OnBuffRemove(figure.uid, 1);
        // Buff 1 freed the first place and buff 3 takes it, so buff 2 is still last and its 0.5
        // shows, although buff 3 is newer. Only when buff 2 goes does the 0.75 appear.
        view.OnBuffAdd(figure.uid, 3, Tint(0.75f), false, 0, 0);
        Assert.Equal(0.5f, figure.model.skeletonAnimation.Color.r);

        view.OnBuffRemove(figure.uid, 2);
        view.OnViewStateChg(figure.uid, Flag.VIEW_STATE_HIDE);
        // Hiding lowers the alpha to 0.2 and leaves the tint alone.
        Assert.Equal(new Color(0.75f, 0, 0, 0.2f), figure.model.skeletonAnimation.Color);

        int Tint(float r) => Define(new { chgColor = Stub.Of<IColor>(new { r, a = 1f }) });
    }

    [Fact]
    public void A_figure_and_its_effects_are_ordered_by_its_lane()
    {
        var figure = AddFigure(new { pos = new Position(0, 0.5f) });
        IViewEffect[] viewEffects = [.. Enumerable.Range(0, 3).Select(type => new TestViewEffect("Aura", type: type))];
        view.OnBuffAdd(figure.uid, 1, Define(new { viewEffects }), false, 0, 0);

        view.OnIdleMotion(figure.uid, new Position(0, -99.2f));

        Assert.Equal(3100, figure.model.skeletonRenderer.Order);
        // The first two effects follow the figure to its new lane, 4 in front of it and 4 behind;
        // the third stays at 3, far below.
        Assert.Equal([3104, 3096, 3], Shown<SkeletalEffect>().Select(effect => effect.skeletonRenderer.Order));
    }

    [Fact]
    public void A_skill_fires_one_step_a_frame_at_attack_speed_and_takes_its_sounds_and_effects_with_it()
    {
        // At attack speed 2 the effect set for 0.6 s is due after 0.3 s.
        var figure = AddLoadedFigure(new { attackSpeed = 2f });
        var skill = new
        {
            animSteps = new[] { "cast", "win" }.Select(animName => Stub.Of<ISkillAnimStep>(new { animName })).ToList(),
            audioSteps = new[] { Stub.Of<ISkillAudioStep>(new { audio = new[] { "hum.mp3" } }) },
            viewEffectSteps = new[] { Stub.Of<ISkillViewEffectStep>(new { time = 0.6f, effects = Effects("spark") }) },
        };
        view.OnFigureSkillUse(figure.uid, Define(skill), isSuper: false);

        Run(FRAME);
        // Both animation steps are due at once, yet only "cast" has started: the next one has to
        // wait for a later frame.
        Assert.Equal(("cast", 1, 0), State());
        Run(4 * FRAME);
        Assert.Equal(("win", 1, 1), State());
        Run(3 * FRAME);
        // The end of the skill removes the sound and the effect together with the animation.
        Assert.Equal(("stand", 0, 0), State());

        (string?, int, int) State() => (AnimationOf(figure), Shown<AudioItem>().Count, Shown<IOnceEffect>().Count);
    }

    [Fact]
    public void A_figure_destroyed_in_a_skill_hands_nothing_to_pools_that_have_gone()
    {
        var figure = AddLoadedFigure();
        var skill = new
        {
            audioSteps = new[] { Stub.Of<ISkillAudioStep>(new { audio = new[] { "hum.mp3" } }) },
            viewEffectSteps = new[] { Stub.Of<ISkillViewEffectStep>(new { effects = Effects("spark") }) },
        };
        view.OnFigureSkillUse(figure.uid, Define(skill), isSuper: false);
        Run(FRAME);

        // Both pools go before the view closes, while the figure still holds a sound and an effect
        // that it would normally hand back.
        view.cacheParent.SceneObject.DestroyNow();
        AudioMgr.Instance.SceneObject.DestroyNow();
        view.Exit();

        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_second_super_skill_restarts_the_banner()
    {
        var figure = AddFigure();
        int skill = Define(new { name = "Meteor" });
        view.OnFigureSkillUse(figure.uid, skill, isSuper: true);
        Run(1);
        view.OnFigureSkillUse(figure.uid, skill, isSuper: true);
        // Alpha 0 means that the banner has begun again from its fade-in.
        Assert.Equal(0, figure.headUI.skillNameText.Alpha);

        // The banner is now 1.25 s old, counted from the second skill, and fully visible. It is
        // gone by 1.75 s, so without the restart it would have vanished before this check.
        Run(1.25f);
        Assert.Equal(("Meteor", 1), Shown<SceneText>().Select(text => (text.Text, text.Alpha)).Single());
        Run(0.5f);
        Assert.Empty(Shown<SceneText>());
    }

    [Theory]
    [InlineData(HERO, AnimName.BLOW, false)]
    [InlineData(BLOB, AnimName.STAND, true)]
    public void A_blow_shakes_only_a_figure_without_an_animation_for_it(int id, string animation, bool shakes)
    {
        var figure = AddLoadedFigure(new { id });
        view.OnBlow(figure.uid);
        // Neither the revoked skill nor the new motion may cut the blow short; the motion's
        // animation shows only after the blow.
        view.OnFigureSkillRevoke(figure.uid);
        view.OnDirectMotion(figure.uid, default, 500, 0, 0);
        Run(FRAME);
        Assert.Equal((animation, shakes), (AnimationOf(figure), figure.blowTran.LocalPosition.x != 0));

        Run(0.5f);
        Assert.Equal((AnimName.MOVE, Vector3.Zero), (AnimationOf(figure), figure.blowTran.LocalPosition));
    }

    [Fact]
    public void A_removed_figure_fades_out_even_across_a_reset()
    {
        var figure = AddLoadedFigure();
        List<IViewFigureUnit> removed = [];
        view.onViewFigureRemove += removed.Add;
        view.OnFigureRemove(figure.uid);
        // The second removal must have no effect: the listener is called once.
        view.OnFigureRemove(figure.uid);
        // The reset comes during the fade and must neither stop it nor finish it at once.
        view.OnReset();

        Run(0.25f);
        Assert.InRange(figure.model.skeletonAnimation.Alpha, 0.01f, 0.99f);
        Run(0.5f);
        Assert.True(figure.IsDestroyed);
        Assert.Same(figure, Assert.Single(removed));
    }

    [Fact]
    public void A_closed_view_lets_go_of_whoever_listened_to_it_and_to_its_figures()
    {
        var figure = AddFigure();
        var listeners = Listen(figure);

        // Exit has to clear the events of the view and of its figures; a handler left on either
        // would keep its list alive through the collection.
        view.Exit();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.All(listeners, listener => Assert.False(listener.IsAlive));
        // Keeps the figure reachable up to here. Otherwise the listeners could be collected along
        // with the figure, and the test would pass without the events having been cleared.
        GC.KeepAlive(figure);
    }

    private static string? AnimationOf(FigureUnit figure) => figure.model.skeletonAnimation.AnimationOn();

    /// <summary>Out of line, so that no local of the test keeps a listener.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference[] Listen(FigureUnit figure)
    {
        var (ofView, ofFigure) = (new List<IViewFigureUnit>(), new List<string>());
        view.onViewFigureCreate += ofView.Add;
        view.onViewFigureRemove += ofView.Add;
        figure.onHpChange += () => ofFigure.Add("hp");
        figure.onRageChange += () => ofFigure.Add("rage");
        figure.onImmuneDamageCountChange += () => ofFigure.Add("immune");
        // Only weak references leave the method, so from here on the event handlers are all that
        // can hold the two lists.
        return [new(ofView), new(ofFigure)];
    }
}
