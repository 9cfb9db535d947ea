/*
 * Casts the special skill effects, among them summons, clones, revivals, weather, charges, chains
 * and projectiles, and checks the figures or the logged calls that result. xUnit builds a new
 * instance for each test row, so the constructor gives each its own battle with a hero on the left
 * and an enemy on the right. Figures get their uids in the order they are added, hero 1 and enemy
 * 2, and many expected values and log texts rest on that. A test usually adds what else it needs,
 * casts, steps the battle as far as the effect requires and then compares.
 */
using System.Collections.Generic;
using System.Linq;
using Battle.Logic.Unit;
using static Battle.SkillEffectType;

namespace Battle.Tests;

public sealed class CustomEffectTests
{
    private readonly TestBattle battle = new();
    private readonly FigureUnit hero;
    private readonly FigureUnit enemy;
    private readonly int monster;

    /// <summary>
    /// Adding a figure here, or swapping the two, shifts the uids that the tests expect. The
    /// monster is only defined, not placed, so the first summon gets uid 3. The hero has 500 of
    /// 1000 hp, which lets tests tell shares of its greatest hp from shares of its present hp.
    /// </summary>
    public CustomEffectTests()
    {
        hero = battle.Add(new() { posX = -200, posY = 100, hp = 500, skillInfo = [battle.SuperSkill()] });
        enemy = battle.Add(new() { camp = 1, posX = 400, posY = 100, [AttrType.Atk] = 300 });
        monster = battle.Define(new TestFigure { flyHeight = 30, [AttrType.MaxHp] = 70 });
    }

    /// <summary>
    /// The list is built anew at each read, so it always shows the present state; one read before a
    /// step does not change with it.
    /// </summary>
    private List<FigureUnit> newcomers => [.. battle.figures.Where(figure => !figure.info.isMain)];

    /// <summary>
    /// The first number picks the place: 1 puts the summons 100 ahead of the hero at -200 + 100,
    /// and 2 puts them 100 short of the enemy at 400 - 100. Without shares they keep the monster's
    /// own 70 hp and the usual 100 attack. With 250 and 500 they get those thousandths of the
    /// hero's 1000 greatest hp and 100 attack.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, -1360, 70, 100)]
    [InlineData(new[] { 1, 100 }, -100, 70, 100)]
    [InlineData(new[] { 2, 100, 250, 500 }, 300, 250, 50)]
    public void Summons_fan_out_from_their_place(int[] extra, float x, int maxHp, float atk)
    {
        battle.Cast(hero, new TestEffect(CallUnit, monster, extra) { targetNum = 3 });

        // The first stands on the hero's lane at y 100, the next two 40 above and below it. The
        // height of 30 is the monster's flyHeight.
        Assert.Equal([new(x, 100, 30), new(x, 140, 30), new Position(x, 60, 30)], newcomers.Select(f => f.pos));
        Assert.All(newcomers, f => Assert.Equal((0, maxHp, atk), (f.camp, f.hp, f.GetAttribute(AttrType.Atk))));
    }

    [Fact]
    public void A_cap_sends_the_oldest_living_summons_away()
    {
        // The last number is the cap. The first cast makes 3, 4 and 5, and 4 is deleted; the
        // second adds 6 and 7, which makes four living ones, so 3 as the oldest has to go.
        var call = new TestEffect(CallUnit, monster, 1, 0, 0, 0, 3);
        battle.Cast(hero, call with { targetNum = 3 });
        battle.game.input.DeleteFigure(4);

        battle.Cast(hero, call with { targetNum = 2 });

        Assert.Equal([5u, 6, 7], newcomers.Select(f => f.uid).Order().ToList());
    }

    [Fact]
    public void A_clone_stands_apart_from_its_caster_without_the_super_skill_until_its_time_is_up()
    {
        // The 60 is the gap between the two, shared evenly around the hero's y of 100: 130 and 70.
        // The clone gets 500 thousandths of 1000 greatest hp and 250 of 100 attack, and its 1000
        // ms last 16 steps.
        battle.Cast(hero, new TestEffect(Clone, 1000, 0, 500, 250, 60, 7));

        var clone = Assert.Single(newcomers);
        Assert.Equal((130, 70), (hero.pos.y, clone.pos.y));
        Assert.Equal((500, 25, 7), (clone.hp, clone.GetAttribute(AttrType.Atk), clone.color));
        Assert.False(clone.hasSuperSkill);
        Assert.Equal(16, battle.StepUntil(() => !clone.isActive));
    }

    [Fact]
    public void A_clone_of_the_strongest_enemy_but_a_boss_fights_for_its_caster_and_leaves_with_it()
    {
        // By attack the boss would come first with 900; as it is passed over, the enemy with 300
        // is copied, and half of that gives 150. The clone stands the full 60 away from the hero's
        // lane, at 160.
        battle.Add(new() { camp = 1, [AttrType.Atk] = 200 });
        battle.Add(new() { camp = 1, isBoss = true, [AttrType.Atk] = 900 });

        battle.Cast(hero, new TestEffect(Clone, 0, 1, 1000, 500, 60, 0, (int)AttrType.Atk));

        var clone = Assert.Single(newcomers);
        Assert.Equal((0, 150, new Position(-200, 160)), (clone.camp, clone.GetAttribute(AttrType.Atk), clone.pos));
        // The deletion works at once, with no step in between. The clone was given a time of 0, so
        // it is its caster's leaving that ends it.
        battle.game.input.DeleteFigure(hero.uid);
        Assert.Empty(newcomers);
    }

    [Fact]
    public void A_figure_revived_in_the_step_it_fell_returns_once_with_its_id_and_its_place_in_the_order()
    {
        var healer = battle.Add(new());
        var revive = new TestEffect(ReviveLastDeadRole, 250, 500);
        // The hero at -200 is farther from the enemy than the healer, so it is the one that gets
        // killed.
        var kill = new TestSkill(new TestEffect(Kill)) { targetType = SkillTargetType.Farthest };
        battle.game.input.UseSkill(enemy.uid, kill);

        // The skill revives twice, yet only one figure has fallen. The second effect must find
        // nobody, or the hero would appear twice in the list and in the count of its camp.
        battle.Cast(healer, new TestSkill(revive, revive));
        battle.Step();

        Assert.Equal([(1u, 250, 50), (2u, 1000, 0), (3u, 1000, 0)], battle.figures.Select(f => (f.uid, f.hp, f.rage)));
        Assert.Equal(2, battle.output.FiguresOf(0));
    }

    [Fact]
    public void A_revived_figure_charges_itself_and_not_its_former_self()
    {
        var charge = new TestSkill(new TestEffect(Charge, 160, 9000)) { skillType = SkillData.TYPE_DIRECT };
        var knight = battle.Add(new() { skillInfo = [battle.NormalAttack(charge)] });
        battle.Step(3);
        knight.DamageDirectly(new Damage(null, knight.hp));

        battle.Cast(hero, new TestEffect(ReviveLastDeadRole, 1000));
        battle.Step(3);

        // The figure is looked up by its uid because knight still refers to the fallen body.
        Assert.Equal(20, battle.core.unitModule.GetFigure(knight.uid)!.pos.x);
    }

    [Fact]
    public void A_new_body_brings_its_own_skills_and_height()
    {
        // The monster has no super skill and a flyHeight of 30, so both show that the new body's
        // data is in use, while the hero's id stays 0.
        battle.Cast(hero, new TestEffect(ChangeBody, monster));

        Assert.Equal((false, 30, 0), (hero.hasSuperSkill, hero.pos.z, hero.id));
        Assert.Equal([$"OnChangeBody(1, {monster})"], battle.log.Calls("OnChangeBody"));
    }

    [Fact]
    public void A_weather_buffs_each_side_once_also_latecomers_and_takes_its_buffs_with_it()
    {
        var after = battle.Define(new TestBuff());
        // Only own has a related buff, so after the weather has gone the hero alone is left with
        // one, which tells a buff that was ended from one that was merely dropped.
        var (own, other) = (battle.Define(new TestBuff { relate = after }), battle.Define(new TestBuff()));
        var weather = battle.Define(new TestWeather(1, [own], [other]));

        battle.Cast(hero, new TestEffect(ChangeWeather, weather));
        // This figure comes after the weather has begun; the second "other" expected below is its
        // buff.
        battle.Add(new() { camp = 1 });
        battle.Step();
        Assert.Equal([own, other, other], BuffIds());

        // The weather lasts one second, or 16 steps, of which some have gone by before the count
        // starts here.
        Assert.Equal(14, battle.StepUntil(() => battle.log.Contains("ClearWeather()")));
        Assert.Equal([after], BuffIds());

        IEnumerable<int> BuffIds() =>
            battle.figures.SelectMany(f => f.buffModule.ForeachBuff().ToList()).Select(b => b.config.id);
    }

    [Fact]
    public void The_caster_is_healed_by_a_share_of_what_the_cast_has_dealt()
    {
        // A ratio of 1 replaces the random spread, so the hit deals exactly 5000 thousandths of
        // 100 attack, 500. The cure gives back 300 thousandths of that, 150, on top of the hero's
        // 500 hp.
        hero.events.onSkillDamageBonus.On(bonus => bonus.ratio = 1);

        battle.Cast(hero, new TestSkill(new TestEffect(SkillEffectType.Damage, 5000), new TestEffect(DmgCure, 300)));
        battle.Step();

        Assert.Equal(650, hero.hp);
    }

    [Fact]
    public void A_charge_turns_to_its_target_and_stops_before_the_cast_ends()
    {
        // At 16 steps to the second, a speed of 640 is 40 a step and 500 ms are 8 steps. Ten steps
        // are played, so the charge is over while the cast still runs.
        battle.Cast(enemy, new TestEffect(Charge, 640, 500));
        battle.Step(10);

        // The eighth step stops it before it moves.
        Assert.Equal(400 - 7 * 40, enemy.pos.x);
        Assert.NotNull(enemy.currentSkill);
    }

    /// <summary>
    /// The target stands at 400, and 40 is the distance at which the two bodies touch. With 1 the
    /// hero ends on its own side of the target, with -1 behind it and turned round, with 0 on the
    /// same spot.
    /// </summary>
    [Theory]
    [InlineData(1, 360, FaceTo.Right)]
    [InlineData(-1, 440, FaceTo.Left)]
    [InlineData(0, 400, FaceTo.Right)]
    public void A_teleport_ends_edge_to_edge_with_the_target(int side, float x, FaceTo faceTo)
    {
        battle.Cast(hero, new TestEffect(TeleportToTarget, side));

        Assert.Equal(faceTo, hero.faceTo);
        Assert.Equal([$"OnIdleMotion(1, {new Position(x, 100)})"], battle.log.Calls("OnIdleMotion"));
    }

    [Fact]
    public void A_roaming_caster_visits_one_target_after_another_until_the_cast_ends()
    {
        battle.Add(new() { camp = 1, posX = 300 });
        HashSet<float> visited = [];

        battle.Cast(hero, new TestSkill(new TestEffect(RandomTargetMove)) { skillTime = 8 });
        // The place is noted before each step, so the one where the caster stood at the start is
        // in the set too; that is why only a superset is asked for.
        for (; hero.currentSkill is not null; battle.Step())
            visited.Add(hero.pos.x);
        var end = hero.pos;
        // One more step without a cast must leave the caster where it is, which shows that the
        // roaming has ended with the cast.
        battle.Step();

        Assert.Superset(new HashSet<float> { 300, 400 }, visited);
        Assert.Equal(end, hero.pos);
    }

    [Fact]
    public void A_chain_flies_hooks_its_target_and_ends_the_cast_a_while_after_the_pull()
    {
        var hooked = battle.Define(new TestBuff());

        battle.Cast(hero, new TestSkill(new TestEffect(Chain, hooked, 1000, 100, 60)) { skillTime = 9 });
        Assert.Equal(7, battle.StepUntil(() => battle.log.Contains("OnChainEffectBack(1)")));
        var buff = Assert.Single(enemy.buffModule.ForeachBuff().ToList());
        // The target is to be pulled to a point 100 in front of the hero, at -200 + 100.
        Assert.Equal(new SkillChainData(1000, new Position(-100, 100)), buff.context);

        // Putting the target 1 short of that point lets the next step finish the pull, without
        // playing the whole way. The 15 steps below are then counted from the end of the pull.
        enemy.PlaceAt(-99, 100);
        battle.Step();
        Assert.False(buff.isActive);
        Assert.Equal(15, battle.StepUntil(() => hero.currentSkill is null));
        Assert.Equal(
            ["OnChainEffectStart(1, 1000, 100, 60, 2)", "OnChainEffectEnd(1)"],
            battle.log.Calls("OnChainEffectStart", "OnChainEffectEnd"));
    }

    /// <summary>
    /// The caster's size of 2 doubles the offset to 100 and 20, and the second part becomes height.
    /// The bullet starts from the caster at 400 - 100, as it faces left, and the area from its
    /// target at -200 + 100. A fixed area takes the plain offset as a place on the ground, with
    /// neither size nor figures in it.
    /// </summary>
    [Theory]
    [InlineData(SkillUnitType.Bullet, 0, 300, 100, 20)]
    [InlineData(SkillUnitType.Area, 0, -100, 100, 20)]
    [InlineData(SkillUnitType.Area, 1, 50, 10, 0)]
    public void A_projectile_starts_at_its_offset(SkillUnitType type, int isFixed, float x, float y, float z)
    {
        var medium = Medium() with { type = type, baseScreenCenter = isFixed, offsetX = 50, offsetY = 10 };
        enemy.sizeRatio = 2;

        battle.Cast(enemy, new TestEffect(SkillEffectType.Medium, battle.Define(medium)));

        Assert.Equal(new Position(x, y, z), Assert.Single(battle.skillUnits).pos);
    }

    /// <summary>
    /// Two out of three enemies take two draws. When the count covers all candidates there is
    /// nothing to choose, so nothing is drawn: each of the three enemies gets one, and of the two
    /// friends only the one that is not the caster.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 2, 0, 2)]
    [InlineData(true, 9, 0, 1, 3)]
    public void Random_projectiles_go_to_distinct_figures_by_side(
        bool atFriends, int count, int draws, int friendly, int hostile)
    {
        battle.Add(new());
        battle.Add(new() { camp = 1, posX = 500 });
        battle.Add(new() { camp = 1, posX = 600 });
        var area = Medium() with { type = SkillUnitType.Area };
        // The empty with makes a second object of the same content, so the two definitions do not
        // share one.
        var (blessing, curse) = (battle.Define(area with { }), battle.Define(area));
        var effect = new TestEffect(RandomMediums, 0, atFriends ? blessing : 0, curse) { targetNum = count };

        Assert.Equal(draws, battle.CountDraws(() => battle.Cast(hero, effect)));

        // Projectiles at the same place are counted once, so two that went to one figure would
        // make the number too small.
        var placed = battle.skillUnits.DistinctBy(unit => unit.pos).ToLookup(unit => unit.id);
        Assert.Equal((friendly, hostile), (placed[blessing].Count(), placed[curse].Count()));
    }

    /// <summary>
    /// Without speed a projectile stays where it was created, so its start can still be read after
    /// the cast.
    /// </summary>
    private TestSkillUnit Medium() => new(battle.Define(new TestSkill())) { moveSpeed = 0 };
}
