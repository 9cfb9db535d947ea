using Zelk.Assets;
using Zelk.Engine.Scenes;
using Zelk.Foundation;
using static Zelk.Foundation.SystemDelegate;

namespace Zelk.Net;

/// <summary>A command number with JSON fields and callbacks. Every send bakes it into a new signed request.</summary>
/// <param name="relateBehaviour">An owner whose destruction cancels the callbacks.</param>
public abstract class SocketCommand(
    Component? relateBehaviour, int code, NetDelegate? successCallback, NetFailDelegate? failCallback)
{
    public NetDelegate? successCallback = successCallback;

    /// <summary>Runs for any status but 0. Unless it answers true, the player is shown the status.</summary>
    public NetFailDelegate? failCallback = failCallback;

    private readonly JsonValue fieldMap = JsonValue.Object();
    private bool isBlock = true;

    /// <summary>Whether the user interface waits for the reply, as it does by default.</summary>
    public void SetBlock(bool value) => isBlock = value;

    public void AddField(string key, object? value) => fieldMap.Add(key, value);

    public int GetFieldInt(string key, int defaultValue = 0) =>
        fieldMap.Get(key) is var field && field.IsInt() ? field.GetInt() : defaultValue;

    public float GetFieldFloat(string key, float defaultValue = 0) =>
        fieldMap.Get(key).Value as float? ?? defaultValue;

    public double GetFieldDouble(string key, double defaultValue = 0) =>
        fieldMap.Get(key).Value as double? ?? defaultValue;

    internal INetRequest GetRequest()
    {
        string opId = UniquenessUtility.GenerateGUID();
        var message = BakeTcpMessage(opId, isZip: true);
        return new NetProtobufRequest(message, opId, isBlock, successCallback, failCallback, relateBehaviour)
        {
            Log = Secrets.ToMaskedText(message, fieldMap),
        };
    }

    internal TcpRequest BakeTcpMessage(string opId, bool isZip)
    {
        var shell = NetCenter.Instance.Shell;
        string json = fieldMap.GetLength() > 0 ? JsonUtility.ToString(fieldMap) : "";
        return new TcpRequest
        {
            Cmd = code,
            GpId = GetGpId() ?? "",
            Mac = shell.DeviceId,
            Lang = shell.Language,
            Sign = Md5Sum.Encode($"{json}&{SeekletManager.GetInstance().GetCryptSign()}"),
            OpId = opId,
            Data = isZip && json != "" ? ZipUtility.Zip(json) : json,
        };
    }

    /// <summary>The role on whose behalf the command is sent.</summary>
    protected abstract string? GetGpId();
}
