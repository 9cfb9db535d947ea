/*
 * Runs lockstep peers on a headless host whose clock the tests move by hand, and checks which
 * steps and frames each peer takes. Tick advances 20 ms at a time, so a frame of 100 ms spans five
 * ticks. Started gives a peer that is its own driver; a test then feeds it numbered frames through
 * Receive and Repair and reads History, Steps or Missing.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Varl.Battle;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Tests.LockstepLibrary;

public sealed class LockstepTests : IDisposable
{
    private const int FRAME_MILLISECONDS = 100;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(5)]
    [InlineData(500)]
    public void Peers_take_the_same_steps_whatever_the_delays_gaps_and_repairs(float catchUpRate)
    {
        const int FRAMES = 60;
        var peers = Enumerable.Range(0, 40).Select(_ => Started()).ToList();
        List<(long Tick, Action Deliver)> post = [];
        foreach (var (seed, peer) in peers.Index())
        {
            // The peer's index seeds its delays and losses, so a failing run repeats exactly.
            var random = new Random(seed);
            (peer.frameSpeedScaleRate, peer.frameSpeedScaleSmoothRate) = (20 * catchUpRate, catchUpRate);
            // A repair takes 1 to 19 ticks. Zero would be too few: when a delivery reports a gap,
            // the letters of the current tick have already been picked out.
            peer.onMissingLogicFrame += frame => post.Add((Clock.Frame + random.Next(1, 20), () => peer.Repair(frame)));
            long arrival = 0;
            foreach (int frame in Enumerable.Range(0, FRAMES))
            {
                // The first peer has a perfect line. A lost frame shows only when a later one comes.
                arrival = Math.Max(arrival, 5 * frame + (seed == 0 ? 0 : random.Next(15)));
                // About one frame in five is lost. The last two get through, so that a later frame
                // exists to reveal a loss before them.
                if (seed == 0 || frame >= FRAMES - 2 || random.Next(5) > 0)
                    post.Add((arrival, () => peer.Receive(frame)));
            }
        }

        for (int tick = 0; tick < 1500; tick++)
        {
            // FindAll copies the letters that are due, so a delivery may add a repair to the post
            // while the copy is walked.
            post.FindAll(letter => letter.Tick == Clock.Frame).ForEach(letter => letter.Deliver());
            Tick(1);
        }

        // How far a peer runs on behind its last frame depends on its delay.
        string history = Assert.Single(peers.Select(peer => peer.History.Split($"[{FRAMES - 2}]")[0]).Distinct());
        // With 60 frames this asks for 58 groups, frames 0 to 57, each with four to six steps
        // around the nominal five.
        Assert.Matches($@"^(\[\d+\]\.{{4,6}}){{{FRAMES - 2}}}$", history);
    }

    [Fact]
    public void A_gap_is_reported_once_and_repairs_that_come_together_close_it()
    {
        var peer = Started();
        // Frames 1 and 2 are missing, but only 1 is reported, even after 20 ticks, which is four
        // frames' time.
        peer.Receive(0, 3);
        Assert.Null(peer.newestMessage);
        Tick(20);
        Assert.Equal([1], peer.Missing);

        peer.Repair(1, 2);
        Tick(20);

        Assert.Equal((3, 1), (peer.currentFrame, peer.Missing.Count));
    }

    [Fact]
    public void A_stale_frame_is_dropped_with_a_warning()
    {
        var peer = Started();
        peer.Receive(0, 0, 1);

        Tick(20);

        Assert.Equal(1, peer.currentFrame);
        Assert.Equal("Local frame faster than logic frame.", Assert.Single(host.Entries).Message);
    }

    [Fact]
    public void A_lagging_clock_catches_up_and_stops_short_of_the_first_unknown_frame()
    {
        var peer = Started();
        peer.Receive([.. Enumerable.Range(0, 10)]);

        Tick(1);
        Assert.Equal(5, peer.Steps);
        Tick(60);

        // Ten frames of five steps make 50, so the 61 ticks must not carry the peer into frame 10.
        Assert.InRange(peer.Steps, 49, 50);
    }

    [Fact]
    public void The_delay_is_how_much_later_than_a_frame_the_next_one_comes()
    {
        var peer = Started();

        // The first message has no predecessor and counts as 0. After that 0.13 s is 30 ms over
        // the frame length, while 0.05 s is early and gives 0, not -50.
        Assert.Equal([0, 0, 30, 0], ((double[])[5, 0.1, 0.13, 0.05]).Select(seconds =>
        {
            host.Skip(seconds);
            peer.Receive(0);
            return peer.currentNetDelayMilliseconds;
        }));
    }

    [Fact]
    public void Free_mode_steps_on_local_time_but_not_before_Init()
    {
        var peer = new SceneObject().Add<Peer>();
        peer.isFreeUpdate = true;
        peer.AddObject(peer);
        Tick(3);

        peer.Init(FRAME_MILLISECONDS);
        peer.Receive(0);
        Tick(3);

        // The three ticks before Init leave no dots, and the received frame 0 leaves no "[0]" in
        // free mode.
        Assert.Equal("...", peer.History);
    }

    [Fact]
    public void Free_steps_in_which_a_driver_threw_do_not_come_back()
    {
        var peer = Started();
        peer.isFreeUpdate = true;
        var faulty = new FaultyDriver();
        peer.AddObject(faulty);
        Tick(3);

        peer.RemoveObject(faulty);
        Tick(1);

        // The peer was added before the faulty driver and steps in each of the three failing
        // ticks; the fourth tick adds one step and no repeats.
        Assert.Equal(4, peer.Steps);
    }

    private static Peer Started()
    {
        var peer = new SceneObject().Add<Peer>();
        peer.Init(FRAME_MILLISECONDS, peer);
        return peer;
    }

    private void Tick(int count) => host.Step(count, secondsEach: 0.02);

    private sealed class FaultyDriver : IStepDriver
    {
        public void StepUpdate(float deltaTime) => throw new InvalidOperationException();
        public void DoOperation(BaseStepMessage message) { }
    }
}
