/*
 * Reads a talent at one level, keyed by id and level together. The one object plays three parts,
 * so its effect values are held once.
 */
using System.Collections.Generic;
using Battle.Server;

namespace Zelk.Recheck;

/// <summary>A talent at one level, which is also its own single skill.</summary>
internal sealed class TalentRow(Field row) : IQuenorConfig, ISkillEffect, ISkillEffectConfig
{
    public int quenorId { get; } = row["id"].Int();
    public int level { get; } = row["level"].Int();
    public int effectId { get; } = row["effectId"].Id(Table.EXTRA_EFFECTS);
    public IReadOnlyList<int> effectPro { get; } = row["effectPro"].Required().Ints();
    public int skillId => quenorId;
    /// <summary>
    /// The list holds the talent itself, whose skillId is its own quenorId.
    /// </summary>
    public IReadOnlyList<ISkillEffect> skillEffect => [this];

    public static (int, int) GetKey(Field row) => (row["id"].Int(min: 1), row["level"].Int(min: 0));
}
