namespace Zelk.Engine.Scenes;

/// <summary>The hooks of a component: each is its method's name without the "On".</summary>
internal enum Hook
{
    // Those that the world calls on every live component that overrides them come first.
    FixedStep,
    Frame,
    LateFrame,
    Paused,
    Resumed,
    Quit,

    Created,
    Enabled,
    FirstFrame,
    Reparented,
    Disabled,
    Destroyed,
}
