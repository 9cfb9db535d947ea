using System;
using System.Linq;
using Battle;
using Zelk.Engine;
using Zelk.Scripting;

namespace Zelk.Shell;

/// <summary>What the game's scripts may reach: the public types of the client, the battle and the engine.</summary>
internal static class ClientScope
{
    private const string OWN_ROOT = "Zelk.";

    private static readonly string[] SpelledOut = ["Zelk.Net", "Zelk.Login", "Zelk.SDK", "Zelk.Collections"];

    public static ScriptScope Value { get; } =
        new([typeof(ClientScope).Assembly, typeof(ICoreData).Assembly, typeof(Host).Assembly], HasSimpleNames);

    private static bool HasSimpleNames(string name) => name.StartsWith(OWN_ROOT, StringComparison.Ordinal)
        && !SpelledOut.Any(spelled => name.StartsWith(spelled, StringComparison.Ordinal));
}
