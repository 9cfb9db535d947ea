using System;
using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>The register of a battle's figures and skill units, through which they find one another.</summary>
internal sealed class UnitModule(Core core)
{
    private readonly Collection<FigureUnit> figureUnits = new();
    private readonly Collection<SkillUnit> skillUnits = new();
    private readonly Dictionary<int, AttributeTable> globalAttributes = [];
    private readonly Dictionary<int, FigureInfo> lastDeadMainFigure = [];
    private readonly Stack<FigureList> spareLists = new();

    // How many figures of each camp are in the damage-sharing state, never fewer: a figure of a world that was reset
    // still counts until its buffs end, if they ever do.
    private readonly Dictionary<int, int> damageSharers = [];

    public Core core { get; } = core;
    public ModuleEvents events { get; } = new();

    public void Process(float deltaTime)
    {
        figureUnits.Process(deltaTime);
        skillUnits.Process(deltaTime);
    }

    /// <summary>Forgets every unit without running its removal or telling anybody.</summary>
    public void Reset()
    {
        figureUnits.Clear();
        skillUnits.Clear();
        events.Clear();
        globalAttributes.Clear();
        lastDeadMainFigure.Clear();
    }

    /// <summary>The figure with this id; one that left earlier in the step is still found, but inactive.</summary>
    public FigureUnit? GetFigure(uint uid) => figureUnits[uid];

    /// <inheritdoc cref="Collection{T}.Foreach"/>
    public Collection<FigureUnit>.Walk ForeachFigure() => figureUnits.Foreach();

    /// <inheritdoc cref="Collection{T}.Foreach"/>
    public Collection<SkillUnit>.Walk ForeachSkillUnit() => skillUnits.Foreach();

    /// <summary>At least as many as the figures of the camp that are in the damage-sharing state.</summary>
    public int CountDamageSharers(int camp) => damageSharers.GetValueOrDefault(camp);

    /// <summary>A figure of the camp comes into the damage-sharing state, or with a change of -1 leaves it.</summary>
    public void ChangeDamageSharers(int camp, int change) => damageSharers[camp] = CountDamageSharers(camp) + change;

    /// <summary>An empty list for passing use; disposing it hands it back.</summary>
    public FigureList BorrowList() => spareLists.TryPop(out var list) ? list : new FigureList(spareLists);

    /// <summary>A new body of a monster kind, for a shape change.</summary>
    public FigureBody GetBody(int id) => new(core, core.data.GetMonster(id), core.data.GetSkills(id));

    public FigureUnit AddRole(IRoleInfo info, IFigureParam param) =>
        AddFigure(param.camp, new FigureInfo(core, info, param, UnitType.Role, info.extraEffects));

    public FigureUnit AddMonster(IMonsterInfo info, IFigureParam param) =>
        AddFigure(param.camp, new FigureInfo(core, info, param, info.isBoss ? UnitType.Boss : UnitType.Monster, null));

    public FigureUnit AddFigure(int camp, FigureInfo info) => AddFigure(new FigureUnit(this, camp, info));

    public FigureUnit AddFigure(FigureUnit unit)
    {
        figureUnits.Add(unit, active: true);
        if (globalAttributes.TryGetValue(unit.camp, out var table))
        {
            foreach (var (code, value) in table)
                AddGlobalAttribute(unit, code, value);
        }

        core.viewOutput?.OnFigureCreate(unit);
        core.gameOutput.OnFigureCreate(unit);
        unit.Active();
        return unit;
    }

    /// <summary>Takes a figure off the field without switching its action; one that is gone is ignored.</summary>
    public void RemoveFigure(FigureUnit unit)
    {
        if (!unit.isOnField)
            return;

        unit.OnRemove();
        figureUnits.Remove(unit);
        core.gameOutput.OnFigureRemove(unit.camp, unit.uid);
        core.viewOutput?.OnFigureRemove(unit.uid);
        if (unit.isDead && unit.info.isMain)
            lastDeadMainFigure[unit.camp] = unit.info;
    }

    public void DeleteFigure(uint uid)
    {
        if (GetFigure(uid) is { } unit)
            RemoveFigure(unit);
    }

    public void AddBuff(uint uid, int buffId) => GetFigure(uid)?.buffModule.Add(caster: null, buffId);
    public void AddRage(uint uid, int value) => GetFigure(uid)?.ChangeRage(value, Flag.NORMAL);

    /// <summary>Heals a figure directly; a negative value can take it to 0 hp, but does not make it die.</summary>
    public void AddHp(uint uid, int value)
    {
        if (GetFigure(uid) is { } figure)
            figure.TreatDirectly(new Treat(figure, value));
    }

    /// <summary>Adds the skill unit of a card or an artifact, for which the camp's virtual figure acts.</summary>
    public uint AddSkillUnit(ISkillUnitConfig config, ISkillUnitParam param)
    {
        var mainUnit = VirtualFigureUnit.Get(core, param.camp);
        var skill = new SkillData(core.data.GetSkill(config.skillId));
        var target = GetFigure(param.targetUid);
        if (target is null && param.targetUid != 0)
            return 0;

        var pos = new Position(param.posX, param.posY);
        var context = new SkillContext(appoint: null);
        return AddSkillUnit(mainUnit, new(config), skill, context, sizeRatio: 1, param.faceTo, pos, target);
    }

    public uint AddSkillUnit(
        FigureUnit mainUnit, SkillUnitRecord config, SkillData skill, SkillContext context,
        float sizeRatio, FaceTo faceTo, Position pos, FigureUnit? mainTarget)
    {
        var unit = new SkillUnit(this, core.uniqueId, mainUnit, config, skill, context, sizeRatio, faceTo, pos);
        skillUnits.Add(unit, active: true);
        core.viewOutput?.OnSkillUnitCreate(unit);
        unit.Active(mainTarget);
        return unit.uid;
    }

    public void RemoveSkillUnit(SkillUnit unit)
    {
        unit.OnRemove();
        skillUnits.Remove(unit);
        core.viewOutput?.OnSkillUnitRemove(unit.uid);
    }

    /// <summary>Gives attributes to a camp: to the figures on the field, and to those that join later.</summary>
    public void AddGlobalAttributes(int camp, AttributeTable attributes)
    {
        globalAttributes.TryAdd(camp, []);
        ChangeGlobalAttributes(camp, attributes, sign: 1);
    }

    public void RemoveGlobalAttributes(int camp, AttributeTable attributes) =>
        ChangeGlobalAttributes(camp, attributes, sign: -1);

    public bool HasDeadMainFigure(int camp) => lastDeadMainFigure.ContainsKey(camp);
    public FigureInfo? GetLastDeadMainFigure(int camp) => lastDeadMainFigure.GetValueOrDefault(camp);
    public void RemoveLastDeadMainFigure(int camp) => lastDeadMainFigure.Remove(camp);

    public bool HasValidEnemy(int camp)
    {
        foreach (var figure in ForeachFigure())
        {
            if (figure.isValid && figure.camp != camp)
                return true;
        }
        return false;
    }

    public bool HasCanDispelDebuff(int camp)
    {
        foreach (var figure in ForeachFigure())
        {
            if (figure.IsValidIn(camp) && figure.buffModule.HasCanDispelDebuff())
                return true;
        }
        return false;
    }

    public float GetMinHpRatio(int camp)
    {
        var lowest = float.MaxValue;
        foreach (var figure in ForeachFigure())
        {
            if (figure.IsValidIn(camp))
                lowest = MathF.Min(lowest, figure.hpRatio);
        }
        return lowest;
    }

    public float GetFigureCenter(int camp)
    {
        var sum = 0f;
        var count = 0;
        foreach (var figure in ForeachFigure())
        {
            if (!figure.IsValidIn(camp))
                continue;

            sum += figure.pos.x;
            count++;
        }
        return count == 0 ? 0 : sum / count;
    }

    private void ChangeGlobalAttributes(int camp, AttributeTable attributes, int sign)
    {
        if (!globalAttributes.TryGetValue(camp, out var table))
            return;

        foreach (var (code, value) in attributes)
        {
            table[(AttrType)code] += sign * value;
            foreach (var figure in ForeachFigure())
            {
                if (figure.camp == camp)
                    AddGlobalAttribute(figure, code, sign * value);
            }
        }
    }

    private static void AddGlobalAttribute(FigureUnit figure, int code, int value)
    {
        var (attr, amount, isRatio) = GetAttrAndValue(code, value);
        figure.attributes.AddOther(attr, amount, isRatio, isTip: false);
    }

    // Camp-wide, everything given in thousandths is a ratio, even what is flat in a figure's own table.
    private static (AttrType attr, float value, bool isRatio) GetAttrAndValue(int code, int value) =>
        Attributes.GetAttribute(code, value) with { isRatio = code > Attributes.LAST_PLAIN_CODE };
}
