using System;
using System.Globalization;

namespace Zelk.EndToEnd.Kills;

/// <summary>How many times the kill tests kill: a few by default, as many as asked for a long run.</summary>
internal static class KillRounds
{
    private const string VARIABLE = "ZELK_KILL_ROUNDS";

    public static int Or(int byDefault) => Environment.GetEnvironmentVariable(VARIABLE) is { } text
        ? int.Parse(text, CultureInfo.InvariantCulture)
        : byDefault;
}
