/*
 * Pins down what the client writes to the wire, how it signs it and what it shows of it in the
 * log. Bytes and signatures are compared with fixed values instead of being computed by the code
 * under test. Capture returns the raw start of a connection, while other tests let a scripted
 * server parse the request and, where needed, echo it. The key and device come from NetRig, so
 * changing either one there breaks the literals here.
 */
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

        // One length byte, \x58 or 88, and the 88 bytes that it announces.
        string frame = Capture(() => rig.Send(20003), 89);

        // The bytes A3 9C 01 are the varint of 20003. The literals are split because \x takes up
        // to four hex digits and would swallow the "de" of "device".
        Assert.Equal(
            "\x58" + "\x08\xA3\x9C\x01" + "\x12\x02g1" + "\x1A\x06" + "device" + "\x22\x02" + "en"
            + "\x2A\x20" + "15b40be5edd5ae8ee8935c2497305885" + "\x32\x20",
            frame[..^32]);
        // The last field differs from request to request, so only its form is checked.
        Assert.Matches("^[0-9a-f]{32}$", frame[^32..]);
    }

    [Fact]
    public void The_heartbeat_is_a_bare_command_that_never_blocks()
    {
        // Set before Capture opens the connection, so that the client starts with the short
        // interval.
        NetParam.Defaults = new NetLimits(HeartBeatInterval: 20);

        // Two frames of five bytes, to show that the beat repeats: a length of 4, the tag 08 and
        // the varint of 20007, with no signature or other field.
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

        // The data field is Base64 text around a gzip stream; it is unpacked here without the
        // client's own ZipUtility.
        var zipped = new MemoryStream(Convert.FromBase64String(requests.First().Data));
        using var text = new StreamReader(new GZipStream(zipped, CompressionMode.Decompress));
        Assert.Equal("""{"name":"龙\"","n":2.5}""", text.ReadToEnd());
        Assert.Equal("700b4fd3c0707bab484b39fbd3396cc7", requests.First().Sign);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_what_proves_nothing_reaches_the_log_and_everything_travels(bool isShort)
    {
        // Values that must stay hidden contain "hunter", except for the number 97531, and those
        // that may be seen contain "shown". Names are matched by case, so Channel is masked though
        // channel is not, and so is a name nobody listed, such as addedLater.
        const string FIELDS = """
            {"account":"hunter1","password":"hunter\"2","accountType":100,"channel":"shown1","addedLater":97531,
            "serverInfo":[{"host":"shown2","token":{"value":"hunter3"},"port":[]},{"session":["hunter4"]}],
            "name":"","text":null,"Channel":"hunter6"}
            """;
        // An object or a filled list under a masked name becomes one mask, while empty text, null
        // and an empty list stay as they are.
        const string SHOWN = """
            {"account":"******","password":"******","accountType":100,"channel":"shown1","addedLater":"******",
            "serverInfo":[{"host":"shown2","token":"******","port":[]},{"session":"******"}],"name":"","text":null,
            "Channel":"******"}
            """;
        TcpRequest? carried = null;
        // The server sends the fields back as its reply, so one set of values is checked in both
        // log lines.
        rig.Connect(Wire.Answering(request =>
        {
            carried = request;
            return Wire.ReplyTo(request, ZipUtility.UnZip(request.Data));
        }));
        (SocketIOManager.Instance.GpId, SocketPinponManager.Instance.GpId) = ("hunter5", "hunter5");

        var reply = rig.Await(rig.Send(101, isShort, command =>
        {
            foreach (var (key, value) in JsonUtility.ToObject(FIELDS).GetDictionary()!)
                command.AddField(key, value);
        }));

        // Masking is for the log only: what comes back equals what was sent.
        Assert.Equal(Normal(FIELDS), JsonUtility.ToString(reply.JsonData));
        Assert.Equal(("hunter5", NetRig.DEVICE), (carried!.GpId, carried.Mac));
        string sent = Assert.Single(rig.Host.Entries, entry => entry.Message.Contains("Send: ")).Message;
        string received = Assert.Single(rig.Host.Entries, entry => entry.Message.Contains("Receive: ")).Message;
        var frame = JsonUtility.ToObject(sent[sent.IndexOf('{', StringComparison.Ordinal)..]);
        // The sent data is a string inside the logged frame. The received data is what follows the
        // last blank, which works because no value contains one.
        string[] data = [frame.Get("data").GetString(), received[received.LastIndexOf(' ')..]];
        // Data is compared on its own below and so is taken out here; opId stays readable.
        Assert.Equal(
            $$"""{"cmd":101,"gpId":"******","mac":"******","lang":"en","sign":"******","opId":"{{carried.OpId}}"}""",
            JsonUtility.ToString(frame.Remove("data")));
        Assert.All(data, shown => Assert.Equal(Normal(SHOWN), Normal(shown)));
        // Searches the whole log, not just the two lines above, for a secret, the signature or the
        // quoted device id.
        Assert.DoesNotContain(rig.Host.Entries, entry =>
            entry.Message.Contains("hunter", StringComparison.Ordinal)
            || entry.Message.Contains(carried.Sign, StringComparison.Ordinal)
            || entry.Message.Contains($"\"{NetRig.DEVICE}\"", StringComparison.Ordinal));
    }

    /// <summary>What a server may send in place of an object of members, whose names tell what they are.</summary>
    [Theory]
    [InlineData("""["hunter",{"text":"hunter"}]""", """["******","******"]""")]
    [InlineData("\"hunter\"", "\"******\"")]
    [InlineData("-7", "\"******\"")]
    public void A_reply_that_is_no_object_shows_nothing(string json, string shown) =>
        Assert.Equal(shown, Secrets.ToMaskedText(JsonUtility.ToObject(json)));

    [Fact]
    public void Without_a_signing_key_nothing_is_sent()
    {
        GameSettings.Instance.cryptSign = "";
        new SceneObject().Add<SeekletManager>();

        Assert.Throws<KeyNotFoundException>(() => rig.Send(1, isShort: true));
        // The failure has to come before the request is counted, or it would stay pending with no
        // reply to end it.
        Assert.Equal(0, rig.Hub.PendingCount);
    }

    /// <summary>
    /// Parsing and printing again removes the line breaks of the literals, so only the content is
    /// compared.
    /// </summary>
    private static string Normal(string json) => JsonUtility.ToString(JsonUtility.ToObject(json));

    /// <summary>The first bytes that the long connection writes, one character each.</summary>
    private string Capture(Action send, int count)
    {
        string? captured = null;
        rig.Connect(stream =>
        {
            byte[] bytes = new byte[count];
            // Blocks until all the bytes are there, even if they arrive in pieces.
            stream.ReadExactly(bytes);
            // The script runs again when the client reconnects, so only the first capture is kept.
            // Latin-1 maps every byte to the character of the same number, which is what the \x
            // literals rely on.
            captured ??= Encoding.Latin1.GetString(bytes);
        });
        send();
        rig.Host.StepUntil(() => captured is not null);
        return captured!;
    }
}
