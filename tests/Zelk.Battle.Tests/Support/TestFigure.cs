using System.Collections.Generic;
using System.Linq;

namespace Battle.Tests;

/// <summary>
/// A kind of figure, its attributes and its place in one. By default it has 1000 hp, 100 attack and no skills, always
/// hits, and casts and walks at normal speed; set attributes as in <c>new() { [AttrType.Def] = 50 }</c>.
/// </summary>
internal sealed record TestFigure : TestRecord, IMonsterConfig, IRoleInfo, IMonsterInfo, IFigureParam
{
    private readonly Dictionary<int, int> attributes = new()
    {
        [(int)AttrType.Atk] = 100,
        [(int)AttrType.MaxHp] = 1000,
        [(int)AttrType.MvSpd] = 160,
        [(int)AttrType.MaxRage] = 100,
        [(int)AttrType.HitRate] = 1000,
        [(int)AttrType.AtkSpd] = 1000,
        [(int)AttrType.MvSpdRatio] = 1000,
    };

    public int this[AttrType attr]
    {
        init => attributes[(int)attr] = value;
    }

    public int camp { get; init; }
    public float posX { get; init; }
    public float posY { get; init; }
    public bool banHpChg { get; init; }
    public bool returnIdlePos { get; init; }

    /// <summary>By default the camps face each other, with camp 0 looking right.</summary>
    public FaceTo faceTo
    {
        get => field != 0 ? field : camp == 0 ? FaceTo.Right : FaceTo.Left;
        init;
    }

    public int hp { get; init; }
    public int rage { get; init; }
    public int skin { get; init; }
    public float sizeRatio { get; init; } = 1;
    public bool isBoss { get; init; }
    public IReadOnlyList<IUnitSkill> skillInfo { get; init; } = [];
    public IReadOnlyList<IExtraEffect>? extraEffects { get; init; }

    /// <summary>Entries that end its attribute list as a monster, where an attribute may occur twice.</summary>
    public Dictionary<int, int> repeatedProps { get; } = [];

    public int type { get; init; }
    public IRect rect { get; init; } = TestRect.Around(20);
    public float radius { get; init; }
    public int flyHeight { get; init; }
    public int dmgRage { get; init; }
    public int killRage { get; init; }
    public float blowTime => 0;
    public int race { get; init; }
    public int profession { get; init; }

    IFigureConfig IFigureInfo.config => this;
    IReadOnlyDictionary<int, int> IFigureInfo.battleProp => attributes;
    IReadOnlyList<IBattleProp> IMonsterConfig.battleProp =>
        [.. attributes.Concat(repeatedProps).Select(a => new Prop(a.Key, a.Value))];

    private sealed record Prop(int attr, int val) : IBattleProp;
}
