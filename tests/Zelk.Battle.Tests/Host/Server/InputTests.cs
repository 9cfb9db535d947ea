/*
 * Checks how loosely typed battle input turns into the values that a battle runs on. The tests
 * build Json trees with the helpers inherited from RunnerTests, pass them to the code that reads
 * them, and compare the outcome with the sample tables or with numbers worked out by hand. The
 * monster test puts its own entries in place of one table lookup through Answer, so its counts do
 * not hang on the sample data.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Battle.Server;
using Zelk.Recheck;

namespace Battle.Tests;

public sealed class InputTests : RunnerTests
{
    [Fact]
    public void The_tree_keeps_places_rounds_to_even_and_fails_only_on_bad_values()
    {
        // Adding "a" again keeps its place, and "d" moves into the place that "b" left, hence the
        // order a, d, c.
        var json = Json.Object().Add("a", 1).Add("b", 2).Add("c", 3).Add("a", 4).Remove("b").Add("d", List(5, "6"));

        Assert.Equal("""{"a":4,"d":[5,"6"],"c":3}""", JsonText.Write(json));
        Assert.Equal([8, 6, 42, 9, 1], List(7.5, 6.5f, "42", 9L, true).ConvertAll(item => item.GetInt()));
        Assert.Equal((-1, 0, ""), (json.Get("a").GetLength(), json.Get("x").GetLength(), $"{json.Get("x").Get(3)}"));
        Assert.Throws<FormatException>(() => new Json("x").GetInt());
        Assert.Throws<OverflowException>(() => new Json(1L << 40).GetInt());
        Assert.Throws<InvalidCastException>(() => json.Get("a").GetBoolean());
        Assert.Throws<InvalidCastException>(() => json.Get("d").GetHashSet<int>());
    }

    [Fact]
    public void A_player_is_built_from_stars_runes_talents_and_card_bonuses()
    {
        // Add replaces the star 3 that Hero sets. Rune 99 yields no effect, and the other two come
        // out as 1, 2 though given as 2, 1.
        var mage = Hero(MAGE, 2).Add("star", 1).Add("runes", List(2, 99, 1));
        var input = Player(Team(mage, Hero(KNIGHT, 1).Add("runes", List(99))))
            .Add("quenorInfo", JsonText.Parse("""[{"quenorId":9},{"quenorId":1,"level":1}]"""))
            .Add("cardEffect", JsonText.Parse("""{"1":2,"2":200,"3":3000}"""));
        var args = new PlayerArgs(1, false, false, index => TABLES.GetRolePos(index)!, isRight: true, false);

        var player = new PlayerData(input, args with { getMpCostReduce = id => id });

        var (cards, roles) = (player.cardData, player.teams[0].roles);
        // Card effects 2 and 3 count in thousandths: 200 takes a fifth off the recovery, from 1.75
        // to 1.4, and 3000 makes a cooldown of 3.
        Assert.Equal((6, 1.75f * (1 - 200 * 0.001f), 3000 * 0.001f), (cards.mp, cards.mpRecover, cards.extraCooldown));
        Assert.Equal([3, 1, 0, 0, 0, 0], player.teams[0].cards.Select(card => card.mpCost));
        Assert.Equal([301, 303], roles[0].info.skillInfo.Select(skill => skill.skillId));
        Assert.Equal([TABLES.GetExtraEffect(1)!, TABLES.GetExtraEffect(2)!], roles[0].info.extraEffects!);
        Assert.Empty(roles[1].info.extraEffects!);
        Assert.Equal((-TABLES.GetRolePos(2)!.x, FaceTo.Left), (roles[0].param.posX, roles[0].param.faceTo));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 2)]
    [InlineData(10, 1)]
    public void A_monster_has_the_skills_of_the_first_of_the_highest_entries_it_reaches(int level, int count)
    {
        // Level 7 reaches the entries for 1 and 5. The first entry for 5 gives two skills and its
        // twin none, so a wrong pick shows in the count.
        Skills[] entries = [new(10, [0]), new(1, [0, 1, 2]), new(5, [0, -1, 1]), new(5, [])];
        Answer(nameof(TABLES.GetMonsterExtraConfigs), GOBLIN, () => entries);

        Assert.Equal(count, BattleMgr.instance.GetSkills(GOBLIN, level).Count);
    }

    private sealed record Skills(int level, IReadOnlyList<int> skillIds) : IMonsterExtraConfig
    {
        public int monsterId => GOBLIN;
    }
}
