using System.Collections.Generic;

namespace Battle;

/// <summary>A kind of figure that the battle can create by itself.</summary>
public interface IMonsterConfig : IFigureConfig
{
    IReadOnlyList<IBattleProp> battleProp { get; }
}
