namespace Battle.Logic;

/// <summary>The simulation's copy of an <see cref="IBuffEffect"/>.</summary>
internal sealed class BuffEffectRecord(IBuffEffect source, int buffId)
{
    public readonly BuffEffectType type = source.type;
    public readonly Parameters param = new(source.param, $"Buff {buffId}, kind {source.type}");
}
