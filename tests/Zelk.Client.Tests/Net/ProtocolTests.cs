using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Linq;
using System.Text;
using Zelk.Assets;
using Zelk.Engine.Scenes;
using Zelk.Foundation;
using Zelk.Net;

namespace Zelk.Tests.Net;

public sealed class ProtocolTests : IDisposable
{
    private readonly NetRig rig = new();

    public void Dispose() => rig.Dispose();

    // The frames are spelled out from the wire format by hand, and the signatures come from md5sum.
    [Fact]
    public void A_request_without_fields_signs_the_key_alone()
    {
        SocketIOManager.Instance.GpId = "g1";

        string frame = Capture(() => rig.Send(20003), 89);

        Assert.Equal(
            "\x58" + "\x08\xA3\x9C\x01" + "\x12\x02g1" + "\x1A\x06" + "device" + "\x22\x02" + "en"
            + "\x2A\x20" + "15b40be5edd5ae8ee8935c2497305885" + "\x32\x20",
            frame[..^32]);
        Assert.Matches("^[0-9a-f]{32}$", frame[^32..]);
    }

    [Fact]
    public void The_heartbeat_is_a_bare_command_that_never_blocks()
    {
        NetParam.Defaults = new NetLimits(HeartBeatInterval: 20);

        Assert.Equal("\x04\x08\xA7\x9C\x01\x04\x08\xA7\x9C\x01", Capture(() => { }, 10));
        Assert.Empty(rig.Blocks);
    }

    [Fact]
    public void Fields_are_signed_as_text_and_sent_as_gzip()
    {
        var requests = new ConcurrentQueue<TcpRequest>();
        rig.Connect(stream => requests.Enqueue(stream.ReadRequest()));

        rig.Send(1, prepare: command =>
        {
            command.AddField("name", "龙\"");
            command.AddField("n", 2.5);
        });
        rig.Host.StepUntil(() => !requests.IsEmpty);

        var zipped = new MemoryStream(Convert.FromBase64String(requests.First().Data));
        using var text = new StreamReader(new GZipStream(zipped, CompressionMode.Decompress));
        Assert.Equal("""{"name":"龙\"","n":2.5}""", text.ReadToEnd());
        Assert.Equal("700b4fd3c0707bab484b39fbd3396cc7", requests.First().Sign);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Secrets_travel_but_reach_no_log(bool isShort)
    {
        string? carried = null;
        rig.Connect(Wire.Answering(request =>
        {
            carried = request.GpId;
            return Wire.ReplyTo(request, ZipUtility.UnZip(request.Data));
        }));
        (SocketIOManager.Instance.GpId, SocketPinponManager.Instance.GpId) = ("hunter4", "hunter4");

        var reply = rig.Await(rig.Send(101, isShort, command =>
        {
            command.AddField("account", "alice");
            command.AddField("password", "hunter\"2");
            command.AddField("deep", JsonUtility.ToObject("""[{"token":{"value":"hunter3"}},{"gp_id_":"hunter5"}]"""));
            command.AddField("gpId", "hunter6");
        }));

        Assert.Equal(("hunter4", "hunter\"2"), (carried, reply.JsonData.Get("password").GetString()));
        Assert.Equal(2, rig.Host.Entries.Count(entry => entry.Message.Contains("alice")));
        Assert.DoesNotContain(rig.Host.Entries, entry => entry.Message.Contains("hunter"));
    }

    [Fact]
    public void Without_a_signing_key_nothing_is_sent()
    {
        GameSettings.Instance.cryptSign = "";
        new SceneObject().Add<SeekletManager>();

        Assert.Throws<KeyNotFoundException>(() => rig.Send(1, isShort: true));
        Assert.Equal(0, rig.Hub.PendingCount);
    }

    /// <summary>The first bytes that the long connection writes, one character each.</summary>
    private string Capture(Action send, int count)
    {
        string? captured = null;
        rig.Connect(stream =>
        {
            byte[] bytes = new byte[count];
            stream.ReadExactly(bytes);
            captured ??= Encoding.Latin1.GetString(bytes);
        });
        send();
        rig.Host.StepUntil(() => captured is not null);
        return captured!;
    }
}
