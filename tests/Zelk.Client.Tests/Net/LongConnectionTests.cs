/*
 * Tests the long connection against scripted servers on real loopback sockets: blocking,
 * reconnecting, a full queue, shutting down and a long run under load. The scripts run beside the
 * test thread, so counts and queues that both sides touch are concurrent or interlocked. The test
 * thread steps the host, which drains the hub and runs the callbacks. Some tests go through
 * SocketIOManager, while others open their own client with Open to control when it closes.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Zelk.Net;

namespace Zelk.Tests.Net;

public sealed class LongConnectionTests : IDisposable
{
    private const int QUEUE = SharedQueue<INetRequest>.CAPACITY;

    private readonly NetRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Only_a_blocking_request_holds_the_writer_back_and_closing_revokes_them_all()
    {
        // Request 1 does not block, so 2 follows it at once; 2 is never answered and so keeps 3
        // from being written.
        var written = new ConcurrentQueue<int>();
        bool hasLeft = false;
        rig.Connect(stream =>
        {
            // Reads on until a read throws, which happens when the client hangs up.
            while (Record.Exception(() => written.Enqueue(stream.ReadRequest().Cmd)) is null)
                continue;
            hasLeft = true;
        });
        rig.Send(1, prepare: command => command.SetBlock(false));
        Assert.Empty(rig.Blocks);
        rig.Send(2);
        rig.Send(3);
        rig.Host.StepUntil(() => written.Count >= 2);

        SocketIOManager.Instance.Close();

        Assert.Equal(0, rig.Hub.PendingCount);
        // Two blocking requests were pending, yet the block is raised once and lifted once.
        Assert.Equal([true, false], rig.Blocks);
        // Only when the server has read to the end is it certain that 3 was not merely late.
        rig.Host.StepUntil(() => hasLeft);
        Assert.Equal([1, 2], written);
    }

    [Fact]
    public void An_idle_client_notices_that_the_server_hung_up()
    {
        // The first connection ends at once because its script returns. The second one answers,
        // and nothing is sent until the client has reconnected by itself.
        int accepted = 0, connects = 0;
        rig.Connect(
            stream =>
            {
                if (Interlocked.Increment(ref accepted) > 1)
                    Wire.Answering(request => Wire.ReplyTo(request))(stream);
            },
            () => connects++);

        rig.Host.StepUntil(() => connects == 2);

        rig.Await(rig.Send(1, prepare: command => command.SetBlock(false)));
    }

    [Fact]
    public void A_full_queue_drops_the_request_instead_of_freezing_the_game()
    {
        rig.Connect(_ => { });
        // This request fails and leaves a dialog open, so nothing takes the later ones out of the
        // queue: of QUEUE + 10, ten are dropped, and this one adds the 1 to the count.
        rig.Send(1);
        rig.AwaitDialog();

        for (int i = 0; i < QUEUE + 10; i++)
            rig.Send(2);

        Assert.Equal(1 + QUEUE, rig.Hub.PendingCount);
    }

    [Fact]
    public void Shutting_down_frees_a_worker_that_waits_for_room_at_the_hub()
    {
        var client = Open(rig.Serve(stream =>
        {
            while (true)
                stream.Write(Wire.Push(5001));
        }));
        // Spins instead of stepping the host, because a step would drain the hub. More than QUEUE
        // messages received means that the worker has run out of room.
        SpinWait.SpinUntil(() => rig.Host.Entries.Count(entry => entry.Message.Contains("Receive: ")) > QUEUE);

        client.Close();
        rig.Hub.DestroyNow();

        rig.Host.StepUntil(() => !client.IsWorking);
    }

    [Fact]
    public void Ten_thousand_requests_over_a_flaky_server_are_each_answered_once_or_revoked()
    {
        const int BATCHES = 200, BATCH = 50;
        int open = 0;
        int port = rig.Serve(stream =>
        {
            Interlocked.Increment(ref open);
            // Swallows the error of a closed connection, so that the count of open scripts still
            // goes down.
            Record.Exception(() =>
            {
                // About one reply in twenty is withheld and the connection ends, which the client
                // has to recover from.
                while (Wire.ReplyTo(stream.ReadRequest()) is var reply && Random.Shared.Next(20) > 0)
                    stream.Write(reply);
            });
            Interlocked.Decrement(ref open);
        });
        var random = new Random(1);
        List<NetKeepClient> clients = [Open(port)];
        for (int batch = 0; batch < BATCHES; batch++)
        {
            var replies = Enumerable.Range(0, BATCH).Select(_ => Send(clients[^1])).ToList();
            // Two batches in ten are cut short, some while their client is still connecting.
            int answered = batch % 10 < 8 ? BATCH : random.Next(2) * random.Next(BATCH);
            // A full batch waits for no pending requests; one cut at 30 goes on once 20 or fewer
            // are left, and one cut at 0 does not wait.
            rig.Host.StepUntil(() => rig.Hub.PendingCount <= BATCH - answered);
            if (answered < BATCH)
            {
                clients[^1].Close();
                clients.Add(Open(port));
                rig.Host.Step();
            }

            Assert.Equal(0, rig.Hub.PendingCount);
            Assert.All(replies[..answered], calls => Assert.Single(calls));
            // Requests behind the cut may have been answered before the close, so none or one is
            // right, but never two.
            Assert.All(replies, calls => Assert.InRange(calls.Count, 0, 1));
            rig.Host.ClearLog();
        }
        clients[^1].Close();

        rig.Host.StepUntil(() => Volatile.Read(ref open) == 0 && !clients.Exists(client => client.IsWorking));
        // One block and one release for each batch of fifty, in turn: 400 entries.
        Assert.Equal(Enumerable.Range(0, 2 * BATCHES).Select(i => i % 2 == 0), rig.Blocks);
    }

    /// <summary>
    /// Retries on a timeout without asking, so a lost connection opens no dialog that would stop
    /// the run.
    /// </summary>
    private static NetKeepClient Open(int port)
    {
        var handler = new NetHandler { OnTimeout = retry => retry() };
        var client = new NetKeepSocketProtobufClient(0, handler, new NetKeepParam(NetRig.LOOPBACK, port, null));
        client.Connect();
        return client;
    }

    private List<NetProtobufResponse> Send(NetKeepClient client)
    {
        List<NetProtobufResponse> replies = [];
        var request = new SocketIOCommand(1, replies.Add).GetRequest();
        // The hub hears of the request before the client does, so it is already pending when the
        // reply comes in.
        rig.Hub.OnSend(request);
        client.Send(request);
        return replies;
    }
}
