/*
 * Supplies a battle's parameters, with defaults that a test overrides in an initializer. The three
 * dictionaries start empty and have no setter, so entries are added in place.
 */
using System.Collections.Generic;

namespace Battle.Tests;

/// <summary>Battle parameters: a field of 1920 by 600, double damage on critical hits, nothing else.</summary>
internal sealed record TestParam : ICoreParam
{
    public IBattleRange range { get; init; } = new TestRect(-960, -300, 960, 300);
    public float baseCritDmgBonus { get; init; } = 2;
    public bool isPVP { get; init; }
    public Dictionary<int, int> baseRage { get; } = [];
    public Dictionary<int, HashSet<int>> raceRestraint { get; } = [];
    public Dictionary<int, int> raceRestraintEffect { get; } = [];
    public ILBuffConfig? blowBuff { get; init; }
    public float blowRate { get; init; }

    /// <summary>
    /// The interface wants read-only dictionaries, while the public properties of the same names
    /// stay mutable for tests to fill.
    /// </summary>
    IReadOnlyDictionary<int, int> ICoreParam.baseRage => baseRage;
    IReadOnlyDictionary<int, HashSet<int>> ICoreParam.raceRestraint => raceRestraint;
    IReadOnlyDictionary<int, int> ICoreParam.raceRestraintEffect => raceRestraintEffect;
}
