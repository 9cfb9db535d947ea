/*
 * Checks the arithmetic behind a figure's attributes. The first two tests work on an Attributes
 * object alone and add buffs and other changes to it. The other two use a TestBattle, because
 * camp-wide bonuses and the advantage of one race over another depend on several figures. The
 * values are chosen so that their sums are exact in binary, which allows comparison without a
 * tolerance.
 */
using System.Linq;
using Battle.Logic;
using Battle.Logic.Unit;

namespace Battle.Tests;

public sealed class AttributeTests
{
    [Fact]
    public void A_total_is_the_flat_sum_times_the_ratio_sum_and_some_stop_at_zero()
    {
        var attributes = new Attributes(null);
        attributes.Init(new AttributeTable { [1] = 100, [6] = 50, [51] = 250, [101] = 500 });

        attributes.AddBuff(AttrType.Atk, 7, 20, isRatio: false, isTip: false);
        attributes.AddBuff(AttrType.Atk, 7, 0.25f, isRatio: true, isTip: false);
        attributes.AddOther(AttrType.Atk, 5, isRatio: false, isTip: false);
        attributes.AddOther(AttrType.Atk, 0.25f, isRatio: true, isTip: false);
        attributes.AddOther(AttrType.Def, -80, isRatio: false, isTip: false);
        attributes.AddOther(AttrType.CritRate, -1, isRatio: false, isTip: false);
        // Flat values give 100 + 20 + 5 = 125 and ratios 1 + 0.25 + 0.25 = 1.5, so the total is
        // 187.5. CritRate starts from 250 thousandths, and 0.25 - 1 may stay negative, whereas Def
        // is held at 0.
        Assert.Equal(187.5f, attributes.GetAttribute(AttrType.Atk));
        Assert.Equal(0, attributes.GetAttribute(AttrType.Def));
        Assert.Equal(-0.75f, attributes.GetAttribute(AttrType.CritRate));

        // One call takes away both the flat and the ratio part of buff 7, which leaves 105 * 1.25.
        attributes.RemoveBuff(AttrType.Atk, 7);
        Assert.Equal(131.25f, attributes.GetAttribute(AttrType.Atk));
    }

    [Theory]
    [InlineData(AttrType.AtkSpd, 1.25f)]
    [InlineData(AttrType.MvSpd, 1.25f)]
    [InlineData(AttrType.CritRate, 1.375f)]
    public void Buffs_add_up_but_for_speeds_where_the_strongest_each_way_count(AttrType attr, float expected)
    {
        var attributes = new Attributes(null);
        attributes.AddOther(attr, 1, isRatio: false, isTip: false);

        // Each buff gets its own source, so that the four stand side by side. Speeds take the best
        // and the worst, 1 + 0.5 - 0.25 = 1.25, while CritRate takes all four, 1 + 0.375.
        uint source = 1;
        foreach (var value in new[] { 0.25f, 0.5f, -0.125f, -0.25f })
            attributes.AddBuff(attr, source++, value, isRatio: false, isTip: false);

        Assert.Equal(expected, attributes.GetAttribute(attr));
    }

    [Fact]
    public void Camp_wide_attributes_reach_present_and_later_figures_and_treat_thousandths_as_ratios()
    {
        var battle = new TestBattle();
        var present = battle.Add(new() { [AttrType.CritRate] = 500 });
        var enemy = battle.Add(new() { camp = 1 });
        var bonus = new AttributeTable { [AttrType.Atk] = 30, [AttrType.CritRate] = 500 };

        battle.core.unitModule.AddGlobalAttributes(0, bonus);
        // The bonus is added twice and removed once, so one share must remain. The later figure
        // joins while both are in force and must lose one as well: 100 + 60 - 30 = 130.
        battle.core.unitModule.AddGlobalAttributes(0, bonus);
        var later = battle.Add(new());
        battle.core.unitModule.RemoveGlobalAttributes(0, bonus);

        Assert.Equal([130, 130, 100], new[] { present, later, enemy }.Select(f => f.GetAttribute(AttrType.Atk)));
        // The bonus of 500 thousandths raises the ratio instead of the flat sum: 0.5 * 1.5 = 0.75.
        // Adding it flat would give 1.
        Assert.Equal(0.75f, present.GetAttribute(AttrType.CritRate));
    }

    [Fact]
    public void A_restraining_race_reads_better_attributes_and_deals_more_unless_the_damage_is_fixed()
    {
        // Race 1 has the advantage over race 2 but not the reverse. Against prey the attack is
        // (100 + 20) * 1.5 = 180, and the hunter's 250 thousandths turn 100 damage into 125. Fixed
        // damage stays at 100, and a friend of race 2 brings no gain.
        var battle = new TestBattle(
            new() { raceRestraint = { [1] = [2] }, raceRestraintEffect = { [1] = 20, [101] = 500 } });
        var hunter = battle.Add(new() { race = 1, [AttrType.RaceRestraint] = 250 });
        var friend = battle.Add(new() { race = 2 });
        var prey = battle.Add(new() { race = 2, camp = 1 });

        prey.Damage(new Damage(hunter, 100));
        prey.Damage(new Damage(hunter, 100, flag: Flag.DAMAGE_FIXED));

        Assert.Equal(1000 - 125 - 100, prey.hp);
        Assert.Equal(180, hunter.GetAttribute(AttrType.Atk, prey));
        Assert.Equal(100, hunter.GetAttribute(AttrType.Atk, friend));
        Assert.Equal(100, prey.GetAttribute(AttrType.Atk, hunter));
    }
}
