using System;
using Zelk.Assets;

namespace Zelk.Net;

/// <summary>A decoded reply, as callbacks and scripts get it.</summary>
/// <param name="tcpResponse">A message whose data is already unzipped.</param>
public sealed class NetProtobufResponse(TcpResponse tcpResponse) : INetResponse
{
    public string OpId { get; } = tcpResponse.OpId;

    public int Cmd { get; } = tcpResponse.Cmd;

    public int Sc { get; } = tcpResponse.Sc;

    public long Tc { get; } = tcpResponse.Tc;

    /// <summary>The reply's JSON; an empty object when it carried a status only.</summary>
    public JsonValue JsonData { get; } =
        tcpResponse.Data == "" ? JsonValue.Object() : JsonUtility.ToObjectFromJS(tcpResponse.Data);

    public override string ToString() =>
        $"{Segment("CMD", Cmd)}  {Segment("SC", Sc)}  {Segment("TC", Tc)}  {Segment("OpId", OpId)}\r\n"
        + Segment("Data", Secrets.ToMaskedText(JsonData));

    private static string Segment(string name, object value) =>
        FormattableString.Invariant($"<color=Green><b>[{name}]:</b></color> {value}");
}
