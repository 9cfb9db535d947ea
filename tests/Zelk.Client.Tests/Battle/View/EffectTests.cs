/*
 * Checks the timing, pooling, drawing order and placement of the view's effects. Effects load in
 * the background, so the tests make requests before or after AwaitLoads and then advance time with
 * Run. FRAME is the smallest advance used, so checks one FRAME apart pin down the moment of a
 * change.
 */
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Particles;
using Zelk.Engine.Rendering;
using Zelk.Engine.Tweens;

namespace Battle.View.Tests;

public sealed class EffectTests(ViewContent content) : ViewTest(content)
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_parts_keep_their_times_through_a_late_arrival_and_a_pause(bool isLoaded)
    {
        var player = (SkeletalEffect)view.GetEffect("Aura", view.Transform);
        if (isLoaded)
            AwaitLoads();
        // Of the 5 s in total, "hold" plays from 1 s to 3 s and "close" takes the rest. The 3 s
        // spent paused do not count.
        player.Show(0, "open,hold,close", isLoop: true, scale: 100, totalTime: 5);
        AwaitLoads();

        Assert.Equal("open", After(1 - FRAME));
        Assert.Equal("hold", After(FRAME));
        player.Pause();
        Assert.Equal("hold", After(3));
        player.Resume();
        Assert.Equal("hold", After(2 - FRAME));
        Assert.Equal("close", After(FRAME));

        string? After(float seconds)
        {
            Run(seconds);
            return player.skeletonAnimation.AnimationOn();
        }
    }

    [Theory]
    [InlineData("spark", 0.75f)]
    [InlineData("Aura", 0.5f)]
    public void A_one_shot_player_ends_by_itself_and_is_taken_again(string path, float seconds)
    {
        var player = view.GetOnceEffect(path, view.Transform);
        for (int use = 0, ends = 0; use < 2; use++)
        {
            player.Show(0, "", _ => ends++);
            AwaitLoads();
            Run(seconds - FRAME);
            // One FRAME before its time the player has not ended yet in this round, so ends still
            // equals use.
            Assert.Equal(use, ends);
            Run(FRAME);
            Assert.Equal((use + 1, view.cacheParent), (ends, player.transform.Parent));
            // Besides checking the pool, this takes the player out again for the next round.
            Assert.Same(player, view.GetOnceEffect(path, view.Transform));
        }

        // Ended early without invoking, it must stay silent even when its normal end passes within
        // the next second.
        player.Show(0, "", _ => Assert.Fail("It was cut short."));
        player.End(invoke: false);
        Run(1);
    }

    [Fact]
    public void A_particle_effect_arrives_with_the_order_and_the_pause_it_was_given()
    {
        var player = view.GetEffect("spark", view.Transform);
        player.Show(100, "", isLoop: true, scale: 100, totalTime: 0);
        player.Pause();
        AwaitLoads();

        // The given order 100 is added to the parts' own, so one part still lies above the other
        // two.
        Assert.Equal([101, 100, 100], player.transform.SceneObject.GetAllBelow<Renderer>().Select(part => part.Order));
        Assert.Equal([false, false, false], Running());
        player.Resume();
        Assert.Equal([true, true, true], Running());

        bool[] Running() => [.. Shown<ParticleEmitter>().Select(part => part.IsPlaying), Shown<Tweener>()[0].Enabled];
    }

    [Theory]
    [InlineData(0, 0, 300, 480)]
    [InlineData(1, 0, 102, 81)]
    [InlineData(1, 1, 102, 51)]
    public void Hit_effects_count_in_body_sizes_on_a_figure_and_in_battle_units_on_the_stage(
        int isStageEffect, int isBaseOnGround, float x, float y)
    {
        var figure = AddFigure(new { pos = new Position(100, 300, 30) });
        IViewEffect[] hitEffects = [new TestViewEffect("Aura", posX: 2, posY: 2)];
        var effectData = Stub.Of<SkillEffectData>(new { hitEffects, isStageEffect, isBaseOnGround });

        view.OnHit(figure.uid, Define(new { specialAttackStep = Stub.Of<ISkillSpecialStep>(new { effectData }) }), -1);

        // In x the offset of 2 adds 200 to the figure's 100 when counted in body sizes, but only 2
        // on the stage. The two stage cases differ in y by 30, the figure's height above the
        // ground, which is left out when the base is on the ground.
        Assert.Equal(new Vector3(x, y, 0), Shown<IOnceEffect>().Single().transform.Position);
    }
}
