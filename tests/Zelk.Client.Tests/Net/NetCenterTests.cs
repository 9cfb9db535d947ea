/*
 * Checks how much one step of the hub handles, by feeding it news from inside its own callbacks.
 * Both hooks queue further items while the hub is draining, and the strings in connects record how
 * many replies had been handled at that moment.
 */
using System;
using System.Collections.Generic;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Net;

namespace Zelk.Tests.Net;

public sealed class NetCenterTests : IDisposable
{
    /// <summary>More than either queue holds at once, several times over.</summary>
    private const int REPLIES = 5 * SharedQueue<NetCenterResponse>.CAPACITY;

    private readonly HeadlessHost host = new();
    private readonly NetCenter hub = new SceneObject().Add<NetCenter>();
    private readonly NetHandler hooks = new();
    private readonly List<string> connects = [];
    private int replies;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_step_drains_each_queue_with_what_arrives_meanwhile_and_leaves_later_news_to_the_next()
    {
        // The first connection queues a second, which the same step still handles, before any
        // reply.
        hooks.OnConnected = () =>
        {
            connects.Add($"connected after {replies}");
            if (connects.Count == 1)
                Connect();
        };
        // Replies are queued one at a time, so the queue never overflows though five times its
        // capacity passes. The last one queues a connection, whose turn in this step is over.
        hooks.OnResponseDone = (_, _) =>
        {
            if (++replies < REPLIES)
                Reply();
            else
                Connect();
        };
        Reply();
        Connect();

        host.Step();
        Assert.Equal(REPLIES, replies);
        Assert.Equal(["connected after 0", "connected after 0"], connects);

        host.Step();
        Assert.Equal($"connected after {REPLIES}", connects[^1]);
    }

    private void Connect() => hub.OnHandler(new NetCenterConnectedHandler(() => true, hooks));

    private void Reply() => hub.OnReceive(new(() => true, new Push(), hooks, "", IsShort: false));

    private sealed record Push(int Sc = 0, long Tc = 0, string OpId = "") : INetResponse;
}
