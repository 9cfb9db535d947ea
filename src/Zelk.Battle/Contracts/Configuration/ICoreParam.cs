using System.Collections.Generic;

namespace Battle;

/// <summary>The parameters of one battle.</summary>
public interface ICoreParam
{
    IBattleRange range { get; }

    /// <summary>The base multiplier of a critical hit.</summary>
    float baseCritDmgBonus { get; }

    bool isPVP { get; }

    /// <summary>By profession, the rage a figure gains from the first hit of a damage effect.</summary>
    IReadOnlyDictionary<int, int> baseRage { get; }

    /// <summary>The races that each race restrains.</summary>
    IReadOnlyDictionary<int, HashSet<int>> raceRestraint { get; }

    /// <summary>By attribute code, the change that applies against a restrained race.</summary>
    IReadOnlyDictionary<int, int> raceRestraintEffect { get; }

    /// <summary>The buff that a heavy hit may give; without one there are no blows.</summary>
    ILBuffConfig? blowBuff { get; }

    float blowRate { get; }
}
