/*
 * Checks that notices and the time of the last request survive in the saved file. Each test gets a
 * manager from Started, feeds it JSON through OnLoadRecord, and compares what Saved then reads
 * back through the data manager. xUnit builds a new instance of the class, and so a new host, for
 * each test.
 */
using System;
using System.Linq;
using Zelk.Assets;
using Zelk.Engine;

namespace Zelk.Tests.Assets.Notices;

public sealed class NoticeMgrTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private static NoticeRecordsEntity Saved => ZelkDataManager.Instance.LoadExteralData(
        NoticeMgr.FILE_NAME, NoticeRecordsEntity.Parser, ZelkDataManager.DATA_FORMAT)!;

    [Fact]
    public void The_last_five_notices_and_the_request_time_outlast_a_restart()
    {
        var first = Started();
        Assert.Equal(0, first.LastRequestTime);
        first.OnLoadRecord(Notices("a", "b", "c"), 100);

        var second = Started();
        Assert.Equal(100, second.LastRequestTime);
        second.OnLoadRecord(Notices("d", "e", "f", "g"), 200);
        // A null reply moves the time on to 300 but leaves the list of notices as it was.
        second.OnLoadRecord(JsonNull.GetInstance(), 300);

        Assert.Equal(300, Saved.LastRequestTime);
        // Seven notices came in over two runs, so the two oldest, "a" and "b", have dropped out.
        Assert.Equal(["c", "d", "e", "f", "g"], Saved.Root.Select(notice => notice.Title));
    }

    [Fact]
    public void A_notice_is_saved_whole_and_a_malformed_one_saves_nothing()
    {
        var manager = Started();
        // The updateAt of 5000000000 is above int.MaxValue, so it comes back whole only through a
        // 64-bit field.
        manager.OnLoadRecord(JsonUtility.ToObject(
            """[{ "title": "T", "content": "C", "updateAt": 5000000000, "url": "U", "type": 2, "isNew": 1 }]"""), 1);

        Assert.Throws<FormatException>(
            () => manager.OnLoadRecord(JsonUtility.ToObject("""[{ "updateAt": "soon" }]"""), 2));

        // The bad reply came with time 2, so a saved 1 shows that not even its time was written.
        Assert.Equal(1, Saved.LastRequestTime);
        Assert.Equal(
            [new NoticeEntity { Title = "T", Content = "C", UpdateAt = 5_000_000_000, Url = "U", Type = 2, IsNew = 1 }],
            Saved.Root);
    }

    public void Dispose() => host.Dispose();

    private static NoticeMgr Started()
    {
        var manager = new NoticeMgr();
        manager.Init();
        return manager;
    }

    private static JsonValue Notices(params string[] titles) =>
        titles.Select(title => JsonValue.Object().Add("title", title)).ToList().ToJson();
}
