/*
 * On the owner's death it adds a number of monsters to the owner's camp, all built from one config
 * record, one skill list and one property table, which is copied and rescaled once before the
 * loop.
 */
namespace Battle.Logic.Unit;

/// <summary>Splits the dying owner into monsters, which stand in the lanes on both sides of it.</summary>
internal sealed class DeadSplitPassive(PassiveModule module, Parameters param) : OwnDeathPassive(module)
{
    private const float LANE_SPACING = 50;

    private readonly int num = param[0];
    private readonly int id = param[1];
    private readonly float hpRatio = param.Ratio(2);
    private readonly float atkRatio = param.Ratio(3);

    protected override void OnDead()
    {
        var monster = core.data.GetMonster(id);
        var battleProp = monster.CopyBattleProp();
        // The share is taken of the owner's maximum hp, not the monster's, and the cast cuts off
        // the fraction: a ratio of 0.3 on 999 hp gives 299.
        battleProp[AttrType.MaxHp] = (int)(hpRatio * owner.maxHp);
        battleProp[AttrType.Atk] = (int)(atkRatio * owner.attributes.GetCoreAttribute(AttrType.Atk));
        var skills = core.data.GetSkills(id);
        for (var i = 0; i < num; i++)
        {
            var y = core.ClampPosY(owner.pos.y + SkillCallEffect.LaneOffset(i) * LANE_SPACING);
            var info = new FigureInfo(
                core, owner.pos.x, y, owner.faceTo, monster, UnitType.Monster, skills, battleProp, owner.uid);
            owner.module.AddFigure(owner.camp, info);
        }
    }
}
