using System.Collections.Generic;
using Battle;

namespace Zelk.Recheck;

/// <summary>What a rune set or a talent gives a hero.</summary>
internal sealed class ExtraEffectRow(Field row) : IExtraEffect
{
    public ExtraEffectType type { get; } = row["type"].Required().Kind<ExtraEffectType>();
    public IReadOnlyList<int> param { get; } = KindParameters.Read<ExtraEffectType>(row);
    public int count { get; } = row["count"].Int(min: 0);
}
