namespace Zelk.Engine.Tweens;

/// <summary>How a rotation tween reads its angles.</summary>
public enum RotationMode
{
    /// <summary>To the angles, each the shorter way round.</summary>
    Shortest,

    /// <summary>To the angles as they are written, so that 720 makes two turns.</summary>
    Unwrapped,

    /// <summary>By the angles, about the parent's axes.</summary>
    AboutParentAxes,

    /// <summary>By the angles, about the object's own axes.</summary>
    AboutOwnAxes,
}
