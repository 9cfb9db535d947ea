/*
 * Checks the units that a skill sends out: how they fly, when they cast, whom they hit and when
 * they vanish. Hero, id 1, and enemy, id 2, start 500 apart. Shoot lets the hero cast a skill that
 * releases a unit, while Place puts one straight into the battle at (10, 20) for a camp. Define
 * builds the unit's skill and config for both.
 */
using Battle.Logic.Unit;
using static Battle.SkillAppointType;

namespace Battle.Tests;

public sealed class SkillUnitTests
{
    private readonly TestBattle battle = new();
    private readonly FigureUnit hero;
    private readonly FigureUnit enemy;

    public SkillUnitTests()
    {
        hero = battle.Add(new());
        enemy = battle.Add(new() { camp = 1, posX = -400, posY = 300 });
    }

    /// <summary>
    /// The first two rows fly before they cast. The last two are casting from the launch and keep
    /// flying meanwhile, Horizontal along y 0 towards the enemy's side.
    /// </summary>
    [Theory]
    [InlineData(NoAppoint, -400, 300, 5)]
    [InlineData(AppointPos, -320, 240, 4)]
    [InlineData(AppointDirection, -400, 300, 0)]
    [InlineData(Horizontal, -500, 0, 0)]
    public void A_bullet_flies_as_its_skill_is_aimed(SkillAppointType aim, float x, float y, int stepsToCast)
    {
        Shoot(aim);
        var bullet = Assert.Single(battle.skillUnits);

        Assert.Equal(stepsToCast, battle.StepUntil(() => bullet.actionModule.type == ActionType.DoAttack));
        // Brings the rows that cast before the fifth step to four steps in all.
        battle.Step(5 - stepsToCast - 1);
        Assert.True(Position.Distance(new Position(x, y), bullet.pos) < 0.01f, $"It is at {bullet.pos}.");
        Assert.Equal(FaceTo.Left, bullet.faceTo);

        battle.StepUntil(() => battle.skillUnits.Count == 0);
        Assert.Single(battle.log.Calls("OnHit"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bullet_vanishes_with_its_target_or_with_its_figure(bool losesTarget)
    {
        Shoot(NoAppoint);

        battle.game.input.DeleteFigure((losesTarget ? enemy : hero).uid);
        battle.Step();

        // Id 3 is the bullet. No use is logged, so it goes without casting even when the target is
        // still there.
        Assert.Equal(["OnSkillUnitRemove(3)"], battle.log.Calls("OnSkillUnitSkillUse", "OnSkillUnitRemove"));
    }

    /// <summary>
    /// Farthest picks the ally at 300, User the hero itself. In both cases the bullet has to leave
    /// the battle for the wait to end.
    /// </summary>
    [Theory]
    [InlineData(SkillTargetType.Farthest, 1)]
    [InlineData(SkillTargetType.User, 0)]
    public void A_friendly_bullet_flies_at_an_ally_but_never_at_its_own_figure(SkillTargetType aim, int casts)
    {
        battle.Add(new() { posX = 300 });
        var friendly = new TestSkill(new TestEffect(SkillEffectType.JustEffect)) { targetCamp = SkillTargetCamp.Self };
        var bullet = new TestEffect(SkillEffectType.Medium, battle.Define(new TestSkillUnit(battle.Define(friendly))));

        battle.Cast(hero, new TestSkill(bullet) { targetCamp = SkillTargetCamp.Self, targetType = aim });
        battle.StepUntil(() => battle.skillUnits.Count == 0);

        Assert.Equal(casts, battle.log.Calls("OnSkillUnitSkillUse").Length);
    }

    [Theory]
    [InlineData(AppointDirection, SkillUnitType.Area, 0)]
    [InlineData(Horizontal, SkillUnitType.Bullet, SkillData.TYPE_DIRECT)]
    public void A_unit_that_was_given_no_direction_casts_in_place(
        SkillAppointType aim, SkillUnitType type, int skillType)
    {
        Place(Define(aim, type, skillType));
        battle.Step(3);

        var unit = Assert.Single(battle.skillUnits);
        Assert.Equal((new Position(10, 20), FaceTo.Right), (unit.pos, unit.faceTo));
        // One hit in three steps, although the unit is still there.
        Assert.Single(battle.log.Calls("OnHit"));
    }

    [Theory]
    [InlineData(NoAppoint)]
    [InlineData(AppointPos)]
    [InlineData(AppointDirection)]
    [InlineData(Horizontal)]
    public void A_bullet_without_a_target_is_removed_at_its_first_step(SkillAppointType aim)
    {
        var uid = Place(Define(aim));
        battle.Step();

        Assert.Equal([$"OnSkillUnitRemove({uid})"], battle.log.Calls("OnSkillUnitSkillUse", "OnSkillUnitRemove"));
    }

    [Fact]
    public void A_bullet_that_starts_on_its_point_casts_at_once_even_at_speed_0()
    {
        battle.game.input.SetFigurePos(enemy.uid, 10, 20);

        // No step follows: being placed on the target's position is enough to start the cast.
        Place(Define(AppointPos) with { moveSpeed = 0 }, target: enemy.uid);

        Assert.Equal(ActionType.DoAttack, Assert.Single(battle.skillUnits).actionModule.type);
    }

    [Theory]
    [InlineData(0, FaceTo.Right, false)]
    [InlineData(90, FaceTo.Right, true)]
    [InlineData(0, FaceTo.Left, false)]
    [InlineData(90, FaceTo.Left, true)]
    public void A_unit_hits_where_its_box_is_turned(float rotation, FaceTo faceTo, bool hitsTurned)
    {
        // Facing left mirrors the box before the turn, so at 90 degrees it points down instead of
        // up; the sign puts both figures on the matching side. The box is 200 long and reaches 10
        // to either side, so it covers one of the two.
        int ahead = (int)faceTo * 150;
        var beside = battle.Add(new() { camp = 1, posX = 10 + ahead, posY = 20 });
        var turned = battle.Add(new() { camp = 1, posX = 10, posY = 20 + ahead });
        var reach = new TestEffect(SkillEffectType.JustEffect) { damageRange = new TestRect(0, -10, 200, 10) };
        var skill = battle.Define(new TestSkill(reach) { appointType = NoAppoint });
        Place(new TestSkillUnit(skill) { type = SkillUnitType.Area }, faceTo: faceTo);

        Assert.Single(battle.skillUnits).skillUnitBounds.SetRotation(rotation);
        battle.Step();

        Assert.Equal([$"OnHit({(hitsTurned ? turned : beside).uid}, {skill}, 0)"], battle.log.Calls("OnHit"));
    }

    [Fact]
    public void The_virtual_figures_share_one_id_and_draw_once_per_camp_even_across_a_reset()
    {
        var config = Define(NoAppoint);

        // Target 404 is unknown, so no unit appears and 0 comes back. The virtual figure of camp 0
        // has been made all the same, which costs one draw and id 3.
        Assert.Equal((0u, 1), Measure(camp: 0, target: 404));
        Assert.Equal((4u, 0), Measure(camp: 0));
        // Camp 1 draws for its own virtual figure, but that one shares id 3, so the unit gets 5.
        Assert.Equal((5u, 1), Measure(camp: 1));
        battle.game.Reset();
        // After the reset the ids start at 1 again, yet camp 0 doesn't draw a second time.
        Assert.Equal((1u, 0), Measure(camp: 0));

        (uint uid, long draws) Measure(int camp, uint target = 0)
        {
            var before = battle.core.drawCount;
            // The tuple is evaluated from left to right, so the count is read after Place has run.
            return (Place(config, camp, target), battle.core.drawCount - before);
        }
    }

    private TestSkillUnit Define(SkillAppointType aim, SkillUnitType type = SkillUnitType.Bullet, int skillType = 0)
    {
        var skill = new TestSkill(new TestEffect(SkillEffectType.JustEffect));
        return new(battle.Define(skill with { appointType = aim, skillType = skillType })) { type = type };
    }

    /// <summary>
    /// The inner Define registers the skill and returns a config; battle.Define then registers that
    /// config, because the Medium effect refers to its unit by id.
    /// </summary>
    private void Shoot(SkillAppointType aim) =>
        battle.Cast(hero, new TestEffect(SkillEffectType.Medium, battle.Define(Define(aim))));

    private uint Place(TestSkillUnit config, int camp = 0, uint target = 0, FaceTo faceTo = FaceTo.Right) =>
        battle.game.input.AddSkillUnit(config, new SkillUnitParam(camp, 10, 20, faceTo, true, true, target));
}
