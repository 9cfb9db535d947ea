using System.Collections.Generic;

namespace Zelk.LocalServer;

/// <summary>
/// What every player commands. The sample has no progression: each role has the same heroes at the same stars and the
/// same cards, in the order in which the sample battle fields them, as its script `battleRecord` lists them too.
/// </summary>
internal static class Roster
{
    public const int STAR = 3;

    public static IReadOnlyList<int> HeroIds { get; } = [1, 6, 5, 2, 3, 4];

    public static IReadOnlyList<int> CardIds { get; } = [1, 2, 4, 3, 5, 6];
}
