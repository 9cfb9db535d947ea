/*
 * Builds a passive skill from its row on construction, with param read by KindParameters under
 * PassiveType and stringParam as a list of texts.
 */
using System.Collections.Generic;
using Battle;

namespace Zelk.Recheck;

/// <summary>A passive skill.</summary>
internal sealed class PassiveRow(Field row) : ILPassiveConfig
{
    public int id { get; } = row["id"].Int();
    public PassiveType type { get; } = row["type"].Required().Kind<PassiveType>();
    public IReadOnlyList<int> param { get; } = KindParameters.Read<PassiveType>(row);
    public IReadOnlyList<string> stringParam { get; } = row["stringParam"].List(item => item.Text());
}
