/*
 * Checks how a figure takes, merges, dispels and ends buffs, and how ids are handed out on the
 * way. xUnit builds a new instance for each case, so each starts in a fresh battle where the
 * figure has uid 1 and the first buff gets uid 2. Buffs go in through battle.Give or straight
 * through the buffModule, time moves with Run or Step, and story then turns the view's log into a
 * line such as "+2 -2 +3". The follower is the buff that starts when one that names it in relate
 * ends.
 */
using System;
using System.Linq;
using Battle.Logic.Unit;

namespace Battle.Tests;

public sealed class BuffModuleTests
{
    private readonly TestBattle battle = new();
    private readonly FigureUnit figure;
    private readonly int follower;

    public BuffModuleTests()
    {
        figure = battle.Add(new());
        follower = battle.Define(new TestBuff { typeId = 9 });
    }

    /// <summary>What the view was told, as "+uid" and "-uid".</summary>
    private string story => string.Join(' ', battle.log.Calls("OnBuffAdd", "OnBuffRemove")
        .Select(call => (call.Contains("Add") ? "+" : "-") + call.Split(' ', ',', ')')[2]));

    [Theory]
    [InlineData(BuffMergeType.None, false, "+2 +3 -2 +4")]
    [InlineData(BuffMergeType.Cover, false, "+2 -2 +3")]
    [InlineData(BuffMergeType.ResetTime, false, "+2")]
    [InlineData(BuffMergeType.ResetTime, true, "+2 +3 -2 +4")]
    public void Buffs_of_one_family_and_one_caster_merge(BuffMergeType mergeType, bool fromAnother, string expected)
    {
        var buff = new TestBuff { mergeType = mergeType, time = 1, relate = follower };
        battle.Give(figure, buff);
        battle.Run(0.5f);

        battle.Give(figure, buff, caster: fromAnother ? figure : null);
        // The second give takes id 3 even under ResetTime, where it merely renews buff 2: one
        // second in, that buff still has half a second left, so no -2 shows. Cover ends buff 2
        // without starting its follower, hence no +4.
        Assert.Equal(3u, battle.core.lastId);
        battle.Run(0.5f);

        Assert.Equal(expected, story);
    }

    /// <summary>
    /// Only a buff given in answer that joins the figure counts towards its bound, and only until it ends: a give that
    /// adds nothing, or is absorbed, or covers one given so, takes no room, and at the bound a give in answer is
    /// refused before it takes an id, while any other is not.
    /// </summary>
    [Fact]
    public void Buffs_given_in_answer_count_towards_the_bound_while_they_are_held()
    {
        var refreshed = battle.Define(new TestBuff { typeId = 1, mergeType = BuffMergeType.ResetTime });
        var covered = battle.Define(new TestBuff { typeId = 2, mergeType = BuffMergeType.Cover });
        var plain = battle.Define(new TestBuff());
        var vetoed = battle.Define(new TestBuff());
        var module = figure.buffModule;
        // Answering true absorbs the buff, so vetoed adds nothing to the count, like the undefined
        // id 999.
        figure.events.onBuffAwake.On(buff => buff.config.id == vetoed);

        module.Add(null, 999, isAnswer: true);
        module.Add(null, vetoed, isAnswer: true);
        module.Add(null, refreshed, isAnswer: true);
        module.Add(null, refreshed, isAnswer: true);
        module.Add(null, covered, isAnswer: true);
        module.Add(null, covered, isAnswer: true);
        // refreshed holds one place, as its second give only renews it, and covered holds one, as
        // the new buff replaces the old: 1 + 1 = 2.
        Assert.Equal(2, module.answeredBuffs);

        module.ForeachBuff().ToList().Last().Terminate(checkRelate: false);
        module.Clear();
        Assert.Equal(0, module.answeredBuffs);

        for (var i = 0; i < BuffModule.MAX_ANSWERED_BUFFS; i++)
            module.Add(null, plain, isAnswer: true);
        var lastId = battle.core.lastId;
        Assert.Null(module.Add(null, plain, isAnswer: true));
        Assert.Equal(lastId, battle.core.lastId);
        Assert.NotNull(module.Add(null, plain));
    }

    [Fact]
    public void A_buff_ends_once()
    {
        var buff = battle.Give(figure, new TestBuff { relate = follower })!;
        figure.events.onBuffRemove.On(_ => buff.Terminate(checkRelate: true));

        buff.Terminate(checkRelate: true);
        buff.Terminate(checkRelate: true);

        Assert.Equal("+2 -2 +3", story);
    }

    [Fact]
    public void A_figure_that_leaves_during_its_buffs_step_ends_also_those_that_wait_to_join()
    {
        battle.Give(figure, new TestBuff { time = 0, relate = follower });
        var second = battle.Give(figure, new TestBuff { time = 0 });
        battle.Give(figure, new TestBuff { relate = follower });
        figure.events.onBuffRemove.On(buff =>
        {
            // The handler runs for the other endings too, so it must single out uid 3. By then
            // buff 2 has ended and brought follower 5. Remove ends 4 and 5 before the view hears
            // of -3, and 4 brings no follower, so no +6 appears.
            if (buff == second)
                figure.Remove();
        });

        battle.Step();

        Assert.Equal("+2 +3 +4 -2 +5 -4 -5 -3", story);
    }

    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(2, 2, 1)]
    [InlineData(3, 0, 0)]
    public void A_counted_dispel_takes_positive_buffs_and_draws_only_for_a_choice(int count, int draws, int left)
    {
        for (var i = 0; i < 3; i++)
            battle.Give(figure, new TestBuff());
        battle.Give(figure, new TestBuff { buffType = BuffType.Debuff });

        // Taking 2 of 3 costs two draws, while taking none or all 3 leaves nothing to choose and
        // must not move the random sequence.
        Assert.Equal(draws, battle.CountDraws(() => figure.buffModule.DispelBuffs(count)));
        Assert.Equal([left, 1], Enum.GetValues<BuffType>().Select(figure.buffModule.CanDispelCount));
    }

    [Fact]
    public void Unknown_kinds_are_left_out_and_take_no_id()
    {
        var hero = battle.Add(new()
        {
            skillInfo = [battle.Passive((PassiveType)4)],
            extraEffects = [new TestExtraEffect((ExtraEffectType)29)],
        });

        var buff = battle.Give(hero, new TestBuff(new TestBuffEffect((BuffEffectType)3)) { time = 2 })!;

        // Neither the passive nor the extra effect of unknown kind used up an id between the
        // figure and its buff.
        Assert.Equal(hero.uid + 1, buff.uid);
        Assert.Equal(32, battle.StepUntil(() => !buff.isActive));
    }
}
