namespace Battle;

/// <summary>How the contributions to an <see cref="ExternalAttribute"/> combine.</summary>
internal enum ExternalAttrType
{
    /// <summary>They add up.</summary>
    Coexist = 0,

    /// <summary>Only the largest raise and the largest cut count.</summary>
    Max = 1,
}
