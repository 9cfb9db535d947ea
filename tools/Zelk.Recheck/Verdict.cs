namespace Zelk.Recheck;

/// <summary>The answer for one battle.</summary>
/// <param name="Line">JSON with "isMainWin", "statistics" and "actions", or with "error".</param>
/// <param name="Error">Why the battle could not be checked; null when it could.</param>
public sealed record Verdict(string Line, string? Error = null);
