namespace Zelk.Engine.Rendering;

/// <summary>What a camera does to its viewport before it draws.</summary>
public enum ClearMode
{
    /// <summary>Fills it with the background colour.</summary>
    Color,

    /// <summary>Keeps the picture of the cameras before it, and draws in front of all of it.</summary>
    DepthOnly,
}
