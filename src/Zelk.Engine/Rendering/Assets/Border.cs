namespace Zelk.Engine.Rendering;

/// <summary>The pixels along each side of a sprite that keep their size when it is stretched.</summary>
public readonly record struct Border(int Left, int Bottom, int Right, int Top);
