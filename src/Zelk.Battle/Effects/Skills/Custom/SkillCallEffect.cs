using System;

namespace Battle.Logic.Unit;

/// <summary>Summons monsters, sending the oldest summons away where their number is capped.</summary>
internal sealed class SkillCallEffect(SkillData skill, SkillEffectRecord config) : SkillCustomEffect(skill, config)
{
    // Positions in the further parameters.
    private const int PLACE = 0;
    private const int DISTANCE = 1;
    private const int HP_SHARE = 2;
    private const int ATK_SHARE = 3;
    private const int CAP = 4;

    private const int BESIDE_CASTER = 1;

    /// <summary>How far outside the field the summons start that have no other place.</summary>
    private const float OFFSET = 400;

    private const float CALL_SPACE_Y = 40;

    /// <summary>The lane of the figure with this index in a group: 0, 1, -1, 2, -2 and so on.</summary>
    public static int LaneOffset(int index) => index % 2 == 1 ? (index + 1) / 2 : -index / 2;

    protected override bool OnExecute()
    {
        var monster = core.data.GetMonster(config.param);
        var battleProp = monster.CopyBattleProp();
        if (expandParams.IsOn(HP_SHARE))
            battleProp[AttrType.MaxHp] = (int)(expandParams.Ratio(HP_SHARE) * caster.maxHp);
        if (expandParams.IsOn(ATK_SHARE))
        {
            var atk = caster.attributes.GetCoreAttribute(AttrType.Atk);
            battleProp[AttrType.Atk] = (int)(atk * expandParams.Ratio(ATK_SHARE));
        }

        if (FindPlace() is not { } place)
            return false;

        var skills = core.data.GetSkills(config.param);
        if (expandParams.IsOn(CAP))
            MakeRoom(expandParams[CAP] - config.targetNum);
        for (var i = 0; i < config.targetNum; i++)
        {
            var y = place.y + LaneOffset(i) * CALL_SPACE_Y;
            var info = new FigureInfo(
                core, place.x, y, caster.faceTo, monster, UnitType.Monster, skills, battleProp, master: unit.uid);
            unit.calledUnits.Add(unit.module.AddFigure(unit.camp, info).uid);
        }
        return true;
    }

    private Position? FindPlace()
    {
        if (!expandParams.Has(DISTANCE) || !expandParams.IsOn(PLACE))
            return new Position(caster.pos.x > 0 ? core.rect.x2 + OFFSET : core.rect.x1 - OFFSET, unit.pos.y);

        var anchor = expandParams[PLACE] == BESIDE_CASTER ? unit : GetMainTarget();
        return anchor is null ? null : anchor.pos + new Position((int)anchor.faceTo * expandParams[DISTANCE], 0);
    }

    /// <summary>Removes the oldest summons until no more than this many are left.</summary>
    private void MakeRoom(int mostLeft)
    {
        var called = unit.calledUnits;
        if (called.Count <= mostLeft)
            return;

        called.RemoveAll(id => unit.module.GetFigure(id) is null);
        for (var i = 0; i < called.Count - Math.Max(0, mostLeft); i++)
            unit.module.GetFigure(called[i])?.Remove();
    }
}
