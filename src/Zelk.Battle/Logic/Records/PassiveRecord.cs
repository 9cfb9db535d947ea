namespace Battle.Logic;

/// <summary>The simulation's copy of an <see cref="ILPassiveConfig"/>.</summary>
internal sealed class PassiveRecord(ILPassiveConfig source)
{
    public readonly int id = source.id;
    public readonly PassiveType type = source.type;
    public readonly Parameters param = new(source.param, $"Passive {source.id}, kind {source.type}");
}
