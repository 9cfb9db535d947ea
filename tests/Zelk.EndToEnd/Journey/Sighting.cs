namespace Zelk.EndToEnd;

/// <summary>A shown object of the game, with its middle in pixels of the display.</summary>
/// <param name="IsInReach">Whether a click on its middle would get to it.</param>
/// <param name="Text">That of the first label on or below it.</param>
internal sealed record Sighting(string Path, int X, int Y, bool IsInReach, string Text);
