namespace Zelk.Engine.Tweens;

/// <summary>How an animation's pace changes: "in" starts slowly, "out" ends slowly.</summary>
public enum Ease
{
    Linear,
    QuadIn,
    QuadOut,
    QuadInOut,
    SineIn,
    SineOut,
    SineInOut,

    /// <summary>Overshoots the end a little and settles.</summary>
    BackOut,
}
