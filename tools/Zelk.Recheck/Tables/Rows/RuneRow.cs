/*
 * Reads a rune's numbers from its row on construction, holding its colour to at least 1 and its
 * quality to at least 0.
 */
using Battle.Server;

namespace Zelk.Recheck;

/// <summary>A rune.</summary>
internal sealed class RuneRow(Field row) : IRuneConfig
{
    public int runeId { get; } = row["id"].Int();
    public int runeType { get; } = row["runeType"].Int();
    public int runeColor { get; } = row["runeColor"].Int(min: 1);
    public int Quality { get; } = row["quality"].Int(min: 0);
}
