namespace Battle.Logic.Unit;

/// <summary>Brings back the camp's last fallen main figure, with shares of its hp and rage.</summary>
internal sealed class SkillReviveLastDeadRoleEffect(SkillData skill, SkillEffectRecord config)
    : SkillCustomEffect(skill, config)
{
    protected override bool OnExecute()
    {
        if (unit.module.GetLastDeadMainFigure(unit.camp) is not { } info)
            return true;

        unit.module.RemoveLastDeadMainFigure(unit.camp);
        info.SetHpRage(
            (int)(config.ratio * info.battleProp[AttrType.MaxHp]),
            (int)(expandParams.OptionalRatio(0) * info.battleProp[AttrType.MaxRage]));
        unit.module.AddFigure(unit.camp, info).OnRevive();
        return true;
    }
}
