/*
 * Records the lifecycle hooks that the engine calls on it and then runs the test's own callback,
 * so that a test can check their order and act or throw in the middle of one.
 */
using System;
using System.Collections.Generic;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Tests.Scenes;

/// <summary>Notes each hook that it gets, and lets a test act inside it.</summary>
internal sealed class HookRecorder : Component
{
    public List<string> Calls { get; private set; } = [];

    public Action<string>? Inside { get; set; }

    /// <summary>
    /// The list is set in the callback given to Add, which runs before OnCreated; otherwise
    /// "created" would go to the default list and be lost.
    /// </summary>
    public static HookRecorder On(SceneObject owner, List<string>? calls = null) =>
        owner.Add<HookRecorder>(recorder => recorder.Calls = calls ?? []);

    protected override void OnCreated() => Note("created");
    protected override void OnEnabled() => Note("enabled");
    protected override void OnFirstFrame() => Note("first");
    protected override void OnFixedStep() => Note("fixed");
    protected override void OnFrame() => Note("frame");
    protected override void OnLateFrame() => Note("late");
    protected override void OnDisabled() => Note("disabled");
    protected override void OnDestroyed() => Note("destroyed");

    private void Note(string hook)
    {
        // Recorded first, so a hook whose callback throws still shows in the list.
        Calls.Add(hook);
        Inside?.Invoke(hook);
    }
}
