namespace Battle.Logic.Unit;

/// <summary>Makes the extra effect of a configured kind; an unknown kind gives none, and takes no id.</summary>
internal static class ExtraEffectFactory
{
    public static ExtraEffect? GetEffect(ExtraEffectModule module, ExtraEffectRecord config) => config.type switch
    {
        _ => null,
    };
}
