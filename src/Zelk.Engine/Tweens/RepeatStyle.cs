namespace Zelk.Engine.Tweens;

/// <summary>What an animation does when it reaches its end.</summary>
public enum RepeatStyle
{
    Once,

    /// <summary>Jumps back to the start.</summary>
    Loop,

    /// <summary>Runs back to the start.</summary>
    PingPong,
}
