/*
 * Checks when the engine calls component hooks, and how activation, destruction, errors and scene
 * loads affect them. The tests attach a HookRecorder to scene objects, drive frames by hand
 * through the headless host, and compare the recorded names with an expected order. xUnit makes a
 * new instance for each test case and disposes it afterwards, so the tests do not share a host.
 */
using System;
using System.Collections;
using System.Linq;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        var recorder = HookRecorder.On(new SceneObject());
        var calls = recorder.Calls;
        host.Each(FramePhase.Layout, () => calls.Add("layout"));
        host.Each(FramePhase.Render, () => calls.Add("render"));
        recorder.StartRoutine(Routine());
        // Destroy only marks the object here: it still lives through the coming frame, and its
        // last two hooks come after the end-of-frame wait.
        recorder.SceneObject.Destroy();

        // One and a half fixed steps hold one whole step, so "fixed" is expected once.
        host.Step(secondsEach: Clock.FixedStep * 1.5);

        Assert.Equal("created enabled first fixed frame routine late layout render end disabled destroyed",
            string.Join(' ', calls));

        IEnumerator Routine()
        {
            yield return null;
            calls.Add("routine");
            yield return Wait.EndOfFrame;
            calls.Add("end");
        }
    }

    [Fact]
    public void Activation_reaches_down_the_tree_and_the_first_frame_comes_once()
    {
        var parent = new SceneObject { Active = false };
        var calls = HookRecorder.On(new SceneObject("child", parent.Transform)).Calls;

        // The first false changes nothing, since the parent is already inactive. The first true
        // adds "enabled first frame late", the next false "disabled", and the last true "enabled
        // frame late" without "first". Steps of zero seconds keep "fixed" out of the list.
        foreach (bool active in (bool[])[false, true, false, true])
        {
            parent.Active = active;
            host.Step(secondsEach: 0);
        }

        Assert.Equal("created enabled first frame late disabled enabled frame late", string.Join(' ', calls));
    }

    [Fact]
    public void A_hook_may_throw_or_destroy_its_neighbours()
    {
        // ToArray fixes the three objects; the lazy query would create new ones each time it ran.
        var recorders = Enumerable.Range(0, 3).Select(_ => HookRecorder.On(new SceneObject())).ToArray();
        recorders[0].Inside = hook =>
        {
            if (hook != "frame")
                return;
            recorders[1].SceneObject.DestroyNow();
            throw new InvalidOperationException("boom");
        };

        host.Step();

        Assert.Contains("boom", Assert.Single(host.Errors).Message);
        Assert.DoesNotContain("frame", recorders[1].Calls);
        Assert.Contains("frame", recorders[2].Calls);
    }

    [Fact]
    public void Destruction_takes_the_subtree_once_and_leaves_it_readable()
    {
        var parent = new SceneObject("parent");
        var recorder = HookRecorder.On(new SceneObject("child", parent.Transform));

        parent.Destroy(delay: 1);
        parent.Destroy(delay: 1);
        // Asks for destruction again from inside the destruction, which must not run the hook
        // twice.
        recorder.Inside = hook => { if (hook == "destroyed") parent.DestroyNow(); };
        host.StepFor(0.9);
        Assert.True(recorder.Exists());
        host.StepFor(0.2);

        Assert.False(recorder.Exists() || recorder.Transform.Exists() || parent.Exists());
        Assert.Single(recorder.Calls, "destroyed");
        Assert.Equal("child", recorder.Name);
        Assert.Empty(Scene.Roots);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_background_load_replaces_all_roots_but_the_survivors()
    {
        ((AssetTable)host.Options.BuiltIn).Add("Scenes/Next",
            new Template("Next", """{ "children": [{ "name": "New", "children": [{ "name": "Leaf" }] }] }"""));
        _ = new SceneObject("Old");
        _ = new SceneObject("Kept") { SurvivesSceneLoads = true };

        var load = Scene.LoadInBackground("Next");
        Assert.NotNull(Scene.Find("Old"));
        host.StepUntil(() => load.IsOver);

        // The template's own root is not kept: its children become roots of the scene, next to the
        // survivor. So Leaf is found at /New/Leaf and not at /Leaf.
        Assert.Equal(["Kept", "New"], Scene.Roots.Select(root => root.Name));
        Assert.Equal("Next", Scene.Name);
        Assert.NotNull(Scene.Find("/New/Leaf"));
        Assert.Null(Scene.Find("/Leaf"));
    }

    [Fact]
    public void Idle_frames_and_switching_objects_make_no_garbage()
    {
        var pooled = new SceneObject();
        _ = new SceneObject("child", pooled.Transform);
        void Frame()
        {
            pooled.Active = !pooled.Active;
            host.Step();
        }

        // One frame outside the measurement lets one-time allocations happen; the ten measured
        // ones switch the object five times each way.
        Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
            Frame();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
