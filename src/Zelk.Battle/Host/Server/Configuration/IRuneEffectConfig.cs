namespace Battle.Server;

/// <summary>The extra effect of a set of runes.</summary>
public interface IRuneEffectConfig
{
    /// <summary>The colours of the set as decimal digits, in ascending order.</summary>
    int groupId { get; }

    /// <summary>The lowest quality in the set.</summary>
    int quality { get; }

    int effectId { get; }
}
