namespace Battle.Logic.Unit;

/// <summary>Makes the passive of a configured kind; an unknown kind gives none, and takes no id.</summary>
internal static class PassiveFactory
{
    public static Passive? GetPassive(PassiveModule module, PassiveRecord config) => config.type switch
    {
        _ => null,
    };
}
