/*
 * Prepares a monster's record, skills and attributes once, then adds such a monster to the owner's
 * camp at the place of each fallen main figure, whichever camp that one was in.
 */
namespace Battle.Logic.Unit;

/// <summary>Summons a monster wherever another main figure falls; its strength is fixed from the start.</summary>
internal sealed class DeadCallPassive : OtherDeathPassive
{
    private readonly MonsterRecord monster;
    private readonly SkillSlot[] skills;
    private readonly AttributeTable battleProp;

    public DeadCallPassive(PassiveModule module, Parameters param) : base(module)
    {
        monster = core.data.GetMonster(param[0]);
        skills = core.data.GetSkills(param[0]);
        battleProp = monster.CopyBattleProp();
        // A ratio of 0 keeps the monster's own value; 0.5 with an owner's maximum of 1001 gives
        // 500. Later changes to the owner have no effect here.
        if (param.Ratio(1) is var hpRatio and > 0)
            battleProp[AttrType.MaxHp] = (int)(hpRatio * owner.maxHp);
        if (param.Ratio(2) is var atkRatio and > 0)
            battleProp[AttrType.Atk] = (int)(atkRatio * owner.attributes.GetCoreAttribute(AttrType.Atk));
    }

    protected override void OnDead(FigureUnit fallen)
    {
        if (!fallen.info.isMain)
            return;
        var info = new FigureInfo(
            core, fallen.pos.x, fallen.pos.y, fallen.faceTo, monster, UnitType.Monster, skills, battleProp, owner.uid);
        owner.module.AddFigure(owner.camp, info);
    }
}
