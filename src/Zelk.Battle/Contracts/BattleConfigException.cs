using System;

namespace Battle;

/// <summary>A configuration record is missing or cannot be used; the message says which and why.</summary>
public sealed class BattleConfigException(string message) : Exception(message)
{
    internal static BattleConfigException Missing(string what) => new($"{what} is not configured.");
}
