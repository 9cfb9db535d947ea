namespace Battle.Logic.Unit;

/// <summary>Makes the buff effect of a configured kind; an unknown kind gives none.</summary>
internal static class BuffEffectFactory
{
    public static BuffEffect? GetEffect(Buff buff, BuffEffectRecord config) => config.type switch
    {
        _ => null,
    };
}
