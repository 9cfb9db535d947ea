namespace Zelk.Engine.Widgets;

/// <summary>What dragged content does when it is let go, and at its limits.</summary>
public enum DragEffect
{
    /// <summary>It stops at once, and cannot pass its limits.</summary>
    None,

    /// <summary>It glides on, and cannot pass its limits.</summary>
    Momentum,

    /// <summary>It glides on, can be pulled past its limits, and springs back.</summary>
    MomentumAndSpring,
}
