using Zelk.Foundation;

namespace Zelk.Assets;

/// <summary>Remembers the latest notices and when they were asked for, so the server can tell what is new.</summary>
public sealed class NoticeMgr : Singleton<NoticeMgr>
{
    public const string FILE_NAME = "NoticeRecords";
    public const int RECORD_COUNT = 5;

    private NoticeRecordsEntity _recordsEntity = new();
    private bool _hasNewNotice;

    public long LastRequestTime => _recordsEntity.LastRequestTime;

    /// <summary>Whether any reply of this run has brought a notice.</summary>
    public bool HasNewNotice => _hasNewNotice;

    public void Init() => _recordsEntity =
        ZelkDataManager.Instance.LoadExteralData(FILE_NAME, NoticeRecordsEntity.Parser, ZelkDataManager.DATA_FORMAT)
        ?? new();

    /// <param name="json">The notice list of a server-list reply.</param>
    public void OnLoadRecord(JsonValue? json, long requestTime)
    {
        _recordsEntity.LastRequestTime = requestTime;
        var kept = _recordsEntity.Root;
        for (int i = 0; i < json?.GetLength(); i++)
        {
            _hasNewNotice = true;
            kept.Add(new NoticeInfo(json.Get(i)).ToEntity());
            if (kept.Count > RECORD_COUNT)
                kept.RemoveAt(0);
        }
        Save();
    }

    public void Save() => ZelkDataManager.Instance.WriteData(
        FILE_NAME, _recordsEntity, ZelkDataManager.DATA_FORMAT, ZelkDataType.Protobuf);
}
