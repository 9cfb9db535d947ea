/*
 * Reads a star rank as its required list of skillInfo numbers.
 */
using System.Collections.Generic;
using Battle.Server;

namespace Zelk.Recheck;

/// <summary>A star rank.</summary>
internal sealed class StarRow(Field row) : IRoleStarConfig
{
    public IReadOnlyList<int> skillInfo { get; } = row["skillInfo"].Required().Ints();
}
