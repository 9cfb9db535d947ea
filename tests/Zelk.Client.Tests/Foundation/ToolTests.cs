/*
 * Checks a set of tools that do not depend on one another: a queue of operations, a heap, a
 * trigger, a keeper of rotations, bars for the camera and a player of sounds. Those that live in a
 * scene are created on the test's own headless host and do their work when it steps. The others
 * are called directly.
 */
using System;
using System.Linq;
using CsCheck;
using Varl.Tools;
using Zelk.Engine;
using Zelk.Engine.Audio;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Tests.Foundation;

public sealed class ToolTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_agency_drains_each_queue_in_its_place_and_a_failure_leaves_the_rest_for_later()
    {
        string trace = "";
        var agency = new SceneObject().Add<OperationAgency>();
        // The operations are added out of their running order, so the trace shows that the kind of
        // queue decides it and not the order of adding.
        agency.AddLateUpdateAgency(Note, "late");
        agency.AddUpdateAgency(Note, "frame", () => agency.AddUpdateAgency(Note, "added"));
        // The exception ends the draining of this queue for the frame. "added", queued behind it
        // by the callback of "frame", therefore waits for the next step, while "lost", the
        // callback of the failed operation, does not run at all.
        agency.AddUpdateAgency(() => throw new InvalidOperationException(), () => Note("lost"));
        agency.AddFixedUpdateAgency(Note, "fixed");

        host.Step(secondsEach: 0.03);
        Assert.Equal("fixed frame late ", trace);
        host.Step();
        Assert.Equal("fixed frame late added ", trace);

        void Note(string word) => trace += word + " ";
    }

    [Fact]
    public void The_agency_loses_nothing_that_is_added_while_it_drains()
    {
        const int OPERATIONS = 20_000;
        var agency = new SceneObject().Add<OperationAgency>();
        int ran = 0;

        // Thread 0 only adds and thread 1 only steps. The count needs no lock, as the operations
        // run on the stepping thread, and a single lost one would keep it below OPERATIONS for
        // good.
        Threads.RunTogether(2, thread =>
        {
            for (int i = 0; thread == 0 && i < OPERATIONS; i++)
                agency.AddUpdateAgency(() => ran++);
            if (thread == 1)
                host.StepUntil(() => ran == OPERATIONS);
        });

        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_heap_sorts_and_breaks_ties_by_its_sifting()
    {
        // Weights from 0 to 9 make ties common. The popped keys are indexes, so they are turned
        // back into weights before the comparison with the sorted array.
        Gen.Int[0, 9].Array.Sample(weights => PopAll(weights).Select(i => weights[i]).SequenceEqual(weights.Order()));

        // Equal weights come out as 0, 3, 2, 1, as they do when the last entry moves to the root
        // and does not sink below its equals.
        Assert.Equal([0, 3, 2, 1], PopAll([5, 5, 5, 5]));
    }

    [Fact]
    public void A_trigger_fires_once_until_it_is_reset()
    {
        int polls = 0, firings = 0;
        var trigger = new TrigerInUpdate(() => ++polls >= 2, () => firings++);

        // The second poll meets the condition and fires. The third Update answers true without
        // polling, so after the reset one more poll makes three and fires a second time.
        Assert.Equal([false, true, true], [trigger.Update(), trigger.Update(), trigger.Update()]);
        trigger.ResetData();
        trigger.Update();

        Assert.Equal((3, 2), (polls, firings));
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(false, 0, -1)]
    [InlineData(true, 1, 0)]
    public void A_kept_axis_points_along_its_value_in_the_chosen_space(bool isLocal, float x, float y)
    {
        var parent = new SceneObject().Transform;
        // The turned parent makes local and world space differ, so a keeper that used the wrong
        // one would miss the expected axis.
        parent.LocalAngles = new Vector3(0, 40, 0);
        var keeper = new SceneObject("", parent).Add<RotationKeeper>();
        keeper.fixLocalRotation = isLocal;
        // The axis is three units long, yet the result is compared with the unit axis: only its
        // direction may count. The case of (0, -1) is a half turn from up.
        keeper.ChangeKeepMode(RotationKeeper.KeepType.FixedAxis, new Vector3(x, y, 0) * 3);

        host.Step();

        var up = (isLocal ? keeper.Transform.LocalRotation : keeper.Transform.Rotation) * Vector3.Up;
        Assert.Equal(0, Vector3.Distance(new Vector3(x, y, 0), up), 0.001f);
    }

    [Theory]
    [InlineData(1000, 1000, 0, 0.25f, 60)]
    [InlineData(1000, 3000, 0, 0, 20)]
    [InlineData(6000, 1000, 0.25f, 0, 10)]
    public void Bars_keep_the_view_between_its_aspects(int width, int height, float side, float top, float angle)
    {
        const string RIG = """
            { "Camera": {}, "AdaptiveResolution3D": { "_minAspect": 2, "_maxAspect": 3, "_fixType": "FixAsWeight" } }
            """;
        // The screen gets its size before the rig is created, as the result is read without a step
        // in between.
        Screen.Resize(width, height);

        var camera = new Template("Rig", RIG, new AssetTable()).Create().Get<Camera>()!;

        // The expected figures fit the ratio of the longer side to the shorter. A ratio of 1 is
        // below 2 and loses half the height, 3 is just allowed, and 6 is above 3 and loses half
        // the width. The angle is 60 divided by that ratio.
        Assert.Equal((new Rect(side, top, 1 - 2 * side, 1 - 2 * top), angle), (camera.Viewport, camera.FieldOfView));
    }

    [Fact]
    public void Overlapping_sounds_take_a_source_each_and_later_ones_reuse_them()
    {
        var clip = new SoundClip(new SoundFile([], default, Length: 0.25f));
        var body = new SceneObject();
        var sounds = new SoundableObject(body);
        sounds.PlaySound(clip);
        sounds.PlaySound(clip, loop: true);
        host.StepFor(1);

        // By now the short sound has ended and the loop still plays. Aborting stops the loop, and
        // the new sound takes the first source, so there are still two.
        sounds.PlaySound(clip, abortBefore: true);

        Assert.Equal([true, false], body.GetAllBelow<SoundSource>().Select(source => source.IsPlaying));
        host.StepFor(1);
        Assert.False(sounds.isPlaying);
    }

    /// <summary>
    /// Adds each index under its weight and answers the indexes in the order in which the heap
    /// gives them up.
    /// </summary>
    private static int[] PopAll(int[] weights)
    {
        var heap = new BinaryHeap<int>();
        for (int i = 0; i < weights.Length; i++)
            heap.Add(i, weights[i]);
        return [.. weights.Select(_ => heap.Pop())];
    }
}
