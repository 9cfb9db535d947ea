/*
 * Builds a new FigureInfo from that of the caster or of a chosen enemy, and adds it to the unit's
 * own camp with the unit as master. The copy gets scaled battle properties and a limited life, and
 * its uid is noted in unit.clonedUnits.
 */
using System;

namespace Battle.Logic.Unit;

/// <summary>Adds a short-lived copy of the caster, or of the strongest enemy, that lacks the super skill.</summary>
internal sealed class SkillCloneEffect(SkillData skill, SkillEffectRecord config) : SkillCustomEffect(skill, config)
{
    private const int RANKING_ATTRIBUTE = 5;

    private readonly bool copiesEnemy = config.expandParams[0] != 0;
    private readonly float hpRatio = config.expandParams.Ratio(1);
    private readonly float atkRatio = config.expandParams.Ratio(2);
    private readonly float spacing = config.expandParams[3];
    private readonly int color = config.expandParams[4];

    protected override bool OnExecute()
    {
        if (!copiesEnemy)
        {
            // Caster and clone part evenly around the caster's old y, which is read before the
            // move: y 100 and spacing 60 give 130 and 70. Both are clamped, so the gap shrinks
            // near an edge.
            var middle = caster.pos.y;
            caster.bounds.Set(caster.pos.x, core.ClampPosY(middle + spacing / 2));
            AddClone(caster.info, middle - spacing / 2);
        }
        else if (FindStrongestEnemy() is { } enemy)
            AddClone(enemy.info, unit.pos.y + spacing);
        return true;
    }

    private FigureUnit? FindStrongestEnemy()
    {
        var attr = (AttrType)expandParams[RANKING_ATTRIBUTE];
        FigureUnit? strongest = null;
        foreach (var figure in unit.module.ForeachFigure())
        {
            // Bosses are passed over, and on a tie the figure met first stays.
            if (figure.type != UnitType.Boss && ActionModule.IsTarget(unit, figure, isSelfCamp: false, exceptSelf: true)
                && (strongest is null || figure.GetAttribute(attr) > strongest.GetAttribute(attr)))
                strongest = figure;
        }
        return strongest;
    }

    private void AddClone(FigureInfo source, float y)
    {
        // FindAll fills a new array, so the source keeps its own slots.
        var skills = Array.FindAll(source.skillInfo, slot => slot.type != SkillSetType.SuperSkill);
        var info = new FigureInfo(
            core, unit.pos.x, core.ClampPosY(y), unit.faceTo, source.config, source.type, skills,
            source.battleProp.Scaled(hpRatio, atkRatio), master: unit.uid, color, life: config.ratio);
        unit.clonedUnits.Add(unit.module.AddFigure(unit.camp, info).uid);
    }
}
