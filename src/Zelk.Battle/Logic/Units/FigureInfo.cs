using System;
using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>What a figure is created from; one revived from the same record keeps its id and its body.</summary>
internal sealed class FigureInfo
{
    /// <summary>The record of a figure that the host places.</summary>
    public FigureInfo(
        Core core, IFigureInfo info, IFigureParam param, UnitType type, IReadOnlyList<IExtraEffect>? extraEffects)
        : this(
            core, param.posX, param.posY, param.faceTo, new FigureRecord(info.config), type,
            SkillSlot.CopyAll(info.skillInfo), new AttributeTable(info.battleProp), master: 0)
    {
        skin = info.skin;
        sizeRatio = info.sizeRatio;
        isReturnIdlePos = param.returnIdlePos;
        banHpChg = param.banHpChg;
        SetHpRage(info.hp, info.rage);
        this.extraEffects =
            Array.ConvertAll<IExtraEffect, ExtraEffectRecord>([.. extraEffects ?? []], extra => new(extra, config.id));
    }

    /// <summary>The record of a figure that the battle creates: it starts at full hp and without rage.</summary>
    public FigureInfo(
        Core core, float x, float y, FaceTo faceTo, FigureRecord config, UnitType type, SkillSlot[] skillInfo,
        AttributeTable battleProp, uint master, int color = 0, float life = 0)
    {
        uid = core.uniqueId;
        this.x = x;
        this.y = y;
        this.faceTo = faceTo;
        this.config = config;
        this.type = type;
        this.skillInfo = skillInfo;
        this.battleProp = battleProp;
        this.master = master;
        this.color = color;
        this.life = life;
        body = new FigureBody(core, config, skillInfo);
    }

    public uint uid { get; }
    public float x { get; }
    public float y { get; }
    public FaceTo faceTo { get; }
    public float sizeRatio { get; } = 1;
    public FigureRecord config { get; }
    public UnitType type { get; }
    public int skin { get; }
    public int color { get; }
    public SkillSlot[] skillInfo { get; }
    public FigureBody body { get; }
    public AttributeTable battleProp { get; }
    public ExtraEffectRecord[] extraEffects { get; } = [];
    public bool isReturnIdlePos { get; }
    public bool banHpChg { get; }

    /// <summary>The starting hp; 0 or less is full hp.</summary>
    public int hp { get; private set; }

    /// <summary>The starting rage; a negative value is the rage attribute.</summary>
    public int rage { get; private set; }

    /// <summary>The seconds it lives; 0 or less is no limit.</summary>
    public float life { get; }

    /// <summary>The id of the unit that summoned or cloned it; 0 for a main figure.</summary>
    public uint master { get; }

    public bool isMain => master == 0;

    public void SetHpRage(int hp, int rage) => (this.hp, this.rage) = (hp, rage);
}
