/*
 * Carries a notice from the server's JSON to storage: Refresh fills the properties from the
 * members of the same names, and NoticeMgr keeps what ToEntity returns.
 */
namespace Zelk.Assets;

/// <summary>One announcement of the server, as the scripts show it.</summary>
public sealed class NoticeInfo
{
    public NoticeInfo()
    {
    }

    public NoticeInfo(JsonValue json) => Refresh(json);

    public string title { get; set; } = "";
    public string content { get; set; } = "";
    public long updateAt { get; set; }
    public string url { get; set; } = "";
    public int type { get; set; }
    public int isNew { get; set; }

    /// <summary>
    /// Overwrites all the properties, so nothing of an earlier notice remains.
    /// </summary>
    public void Refresh(JsonValue json)
    {
        title = json.Get("title").GetString();
        content = json.Get("content").GetString();
        updateAt = json.Get("updateAt").GetLong();
        url = json.Get("url").GetString();
        type = json.Get("type").GetInt();
        isNew = json.Get("isNew").GetInt();
    }

    /// <summary>
    /// The entity gets its own values, so a later Refresh does not change a record already kept.
    /// </summary>
    internal NoticeEntity ToEntity() =>
        new() { Title = title, Content = content, UpdateAt = updateAt, Url = url, Type = type, IsNew = isNew };
}
