using System.Collections.Generic;

namespace Battle;

/// <summary>A figure to be added to the battle.</summary>
public interface IFigureInfo
{
    int skin { get; }
    IFigureConfig config { get; }

    /// <summary>The starting hp; 0 or less starts at full hp.</summary>
    int hp { get; }

    /// <summary>The starting rage; a negative value starts at the rage attribute.</summary>
    int rage { get; }

    /// <summary>The figure's own attributes, by attribute code.</summary>
    IReadOnlyDictionary<int, int> battleProp { get; }

    IReadOnlyList<IUnitSkill> skillInfo { get; }
    float sizeRatio { get; }
}
