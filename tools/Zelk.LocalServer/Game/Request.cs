using Zelk.Assets;

namespace Zelk.LocalServer;

/// <summary>A request whose signature has been checked.</summary>
/// <param name="Device">The client's device id, the same on every connection of one client.</param>
/// <param name="Now">The server clock in seconds.</param>
internal sealed record Request(int Cmd, string GpId, string Device, string Lang, JsonValue Fields, long Now)
{
    public string Text(string field) => JsonUtility.GetString(Fields, field);

    public long Number(string field) => JsonUtility.GetLong(Fields, field);

    public string InLanguage(string english, string chinese) => Lang == "zh" ? chinese : english;
}
