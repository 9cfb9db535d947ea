namespace Battle;

/// <summary>A fighting unit, as the host, the view and the scripts read it.</summary>
public interface IFigureUnit : IBaseUnit
{
    UnitType type { get; }

    /// <summary>The id of the kind it was created as.</summary>
    int id { get; }

    IFigureConfig config { get; }
    int skin { get; }
    int camp { get; }
    int color { get; }
    int hp { get; }
    int maxHp { get; }
    int rage { get; }
    int maxRage { get; }

    /// <summary>The share of its skills' attack ranges that this figure uses.</summary>
    float attackRangeRatio { get; }

    float speed { get; }
    float attackSpeed { get; }
    bool hasSuperSkill { get; }
    bool hideUIBar { get; }
    int immuneDamageCount { get; }
}
