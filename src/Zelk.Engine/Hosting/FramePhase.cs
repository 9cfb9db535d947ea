namespace Zelk.Engine;

/// <summary>The places in a frame where the engine's services do their work, in the order they come.</summary>
public enum FramePhase
{
    /// <summary>Before any hook: results of background work are delivered.</summary>
    Start,

    /// <summary>After the hooks of each fixed step.</summary>
    Physics,

    /// <summary>Before the frame hooks: input becomes events.</summary>
    Input,

    /// <summary>After the routines and before the late hooks.</summary>
    Animation,

    /// <summary>After the late hooks: panels rebuild what has changed.</summary>
    Layout,

    Render,
}
