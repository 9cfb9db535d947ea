/*
 * Checks the texts that float up from figures when their hp or rage changes. Changes of hp go
 * through OnHpChg, which works out the difference itself, while OnTipHp is given the amount
 * directly. Tips are pooled, so the tests look at which objects are shown as well as at their
 * texts and heights. The last test measures the garbage of a busy field.
 */
using System;
using System.Linq;
using Battle.View.Unit.Tips;

namespace Battle.View.Tests;

public sealed class TipTests(ViewContent content) : ViewTest(content)
{
    [Theory]
    [InlineData(1000, Flag.DAMAGE_CRIT, "Treat", "+0")]
    [InlineData(960, Flag.NORMAL, "Damage", "-40")]
    [InlineData(960, Flag.DAMAGE_CARD, "CardDamage", "-40")]
    [InlineData(960, Flag.DAMAGE_CARD | Flag.DAMAGE_CRIT, "CritDamage", "battle_tip_crit")]
    [InlineData(960, Flag.DAMAGE_CARD | Flag.DAMAGE_RETURN, "ReturnDamage", "battle_tip_return_dmg")]
    public void A_change_of_hp_shows_its_difference_in_the_type_of_its_flags(int hp, int flag, string type, string text)
    {
        // The figure starts with 1000 hp, so 960 shows -40. No change counts as a gain, even with
        // the critical flag, and the critical and return flags win over the card flag.
        view.OnHpChg(AddFigure().uid, hp, flag);

        Assert.Equal((type, text), Shown<Tip>().Select(tip => (tip.Name, tip.text.Text)).Single());
    }

    [Theory]
    [InlineData(true, Flag.NONE)]
    [InlineData(false, Flag.NORMAL)]
    public void No_text_is_shown_without_a_flag_or_without_the_interface(bool showUI, int flag)
    {
        Open(new TestViewParam { showUI = showUI });
        var figure = AddFigure();
        view.OnHpChg(figure.uid, 5, flag);
        view.OnRageChg(figure.uid, 6, flag);

        // The values must be taken over even when no text appears.
        Assert.Equal((5, 6, 0), (figure.hp, figure.rage, Shown<Tip>().Count));
    }

    [Fact]
    public void Texts_push_up_the_older_ones_of_their_group_and_return_to_their_pools()
    {
        uint uid = AddFigure().uid;
        foreach (int flag in (int[])[Flag.NORMAL, Flag.NORMAL, Flag.DAMAGE_CRIT, Flag.NORMAL])
            view.OnTipHp(uid, -1, flag);
        var tips = Shown<Tip>();
        // Each new text lifts the older ones of its group by 20: the first normal one was lifted
        // twice, the second once. The critical one is alone in its group.
        Assert.Equal([40, 20, 0, 0], tips.Select(tip => tip.content.LocalPosition.y));

        Run(0.25f);
        view.Pause();
        Run(1);
        // Only the 0.25 s before the pause count; the second spent paused must not move or end a
        // text.
        Assert.Equal([130, 130, 250, 130], tips.Select(tip => tip.Transform.LocalPosition.y));
        view.Continue();
        Run(0.5f);
        Assert.Empty(Shown<Tip>());

        view.OnTipHp(uid, -1, Flag.NORMAL);
        // The new text must be one of the four objects from before, taken back out of its pool.
        Assert.Contains(Assert.Single(Shown<Tip>()), tips);
        view.OnFinish(failedCamp: 0);
        Assert.Empty(Shown<Tip>());
    }

    [Fact]
    public void Forty_walking_figures_under_a_hundred_texts_make_little_garbage()
    {
        const int FIGURES = 40;
        const int FRAMES = 120;
        for (int i = 0; i < FIGURES; i++)
            view.OnDirectionMotion(AddLoadedFigure().uid, default, speed: 20, 1, 1);

        int shown = 0;
        // The first round fills the pools and caches, so that only the second, steady one is
        // measured.
        Play();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play();

        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / FRAMES, 0, 1024);
        Assert.InRange(Shown<Tip>().Count, 100, 130);

        void Play()
        {
            for (int frame = 0; frame < FRAMES; frame++)
            {
                // Two and three texts in turn make 300 in 120 frames. They go round the figures,
                // whose uids are 1 to 40.
                for (int i = 0; i < 2 + frame % 2; i++)
                    view.OnTipHp((uint)(shown++ % FIGURES + 1), -123, Flag.NORMAL);
                view.Process(Zelk.Engine.HeadlessHost.FRAME_SECONDS);
                host.Step();
            }
        }
    }
}
