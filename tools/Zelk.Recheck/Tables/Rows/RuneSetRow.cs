/*
 * Ties a group of runes at one quality to its extra effect; GetKey checks both numbers' minimums
 * and joins them as the row's key.
 */
using Battle.Server;

namespace Zelk.Recheck;

/// <summary>A set of runes.</summary>
internal sealed class RuneSetRow(Field row) : IRuneEffectConfig
{
    public int groupId { get; } = row["groupId"].Int();
    public int quality { get; } = row["quality"].Int();
    public int effectId { get; } = row["effectId"].Id(Table.EXTRA_EFFECTS);

    public static (int, int) GetKey(Field row) => (row["groupId"].Int(min: 1), row["quality"].Int(min: 0));
}
