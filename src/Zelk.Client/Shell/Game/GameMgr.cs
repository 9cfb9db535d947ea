/*
 * Holds the session state that the rest of the client asks for. The clock is set by SyncTime and
 * carried on by OnFrame, which also sends the daily reset request when it falls due. Settings live
 * in one record that Init loads and each setter saves at once. InitServers rebuilds the notices,
 * areas and servers from JSON and picks the current server. Login and Logout switch the flags that
 * decide who may set the clock and whether a long pause ends the session.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using LuaUI;
using Zelk.Assets;
using Zelk.Device;
using Zelk.Engine.Input;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;
using Zelk.Foundation;
using Zelk.Login;
using Zelk.Net;
using Zelk.SDK;
using Zelk.Servers;

namespace Zelk.Shell;

/// <summary>The state of the game: the server's clock, the login, the saved settings and the list of servers.</summary>
public sealed class GameMgr : SingletonMB<GameMgr>
{
    public const string FILE_NAME = "GameData";

    /// <summary>The seconds in the background after which the player is logged out.</summary>
    public const int PAUSE_RELOGIN_THRESHOLD = 600;

    private readonly List<NoticeInfo> noticeList = [];
    private readonly Dictionary<int, AreaServerInfo> serverDic = [];
    private readonly List<AreaInfo> areaList = [];
    private readonly List<AreaServerInfo> myServerList = [];
    private readonly float gestureScaleTouchFactor = 1;
    private readonly float gestureScaleScrollFactor = 1;

    /// <summary>
    /// Defaults until Init has loaded the saved record.
    /// </summary>
    private GameDataEntity gameDataEntity = NewRecord();
    private IllegalWordFilter illegalWordFilter = new();
    /// <summary>
    /// A double, so that fractions of a second add up over the frames; currentTime cuts them off,
    /// giving 99 for 99.9.
    /// </summary>
    private double clock;
    private long nextResetTime;
    /// <summary>
    /// True while no reset is armed. It starts so, because nextResetTime is still 0 and the first
    /// frame would otherwise send a request.
    /// </summary>
    private bool isResetting = true;
    /// <summary>
    /// Holds the request back without disarming it: a reset that fell due meanwhile goes out on the
    /// first frame after this is cleared.
    /// </summary>
    private bool skipResetData;
    private DateTimeOffset? pauseTime;

    public event SystemDelegate.VoidDelegate? onCurrentServerChange;

    public static long CurrentTime => Instance.currentTime;
    public static long NextResetTime => Instance.nextResetTime;
    public static float GestureScaleTouchFactor => Instance.gestureScaleTouchFactor;
    public static float GestureScaleScrollFactor => Instance.gestureScaleScrollFactor;

    /// <summary>The server's clock in whole seconds.</summary>
    public long currentTime => (long)clock;

    public bool isLogin { get; private set; }
    public GameDataEntity GameDataEntity => gameDataEntity;

    /// <summary>The "groupUrl" of the last server list, as JSON text.</summary>
    public string? groupData { get; private set; }

    public AreaServerInfo? currentServer { get; private set; }
    public int serverCount => serverDic.Count;

    public void Init()
    {
        var store = ZelkDataManager.Instance;
        var saved = store.LoadExteralData(FILE_NAME, GameDataEntity.Parser, ZelkDataManager.DATA_FORMAT);
        // The warning depends on SetAside answering true; a null record alone logs nothing.
        if (saved is null && store.SetAside(FILE_NAME, ZelkDataManager.DATA_FORMAT))
            ZelkDebug.LogWarning("[GameMgr] The saved settings cannot be read: they are back at their defaults.");
        gameDataEntity = saved ?? NewRecord();
        // The new filter has no words, so InitIllegalWord must come after this. Until then texts
        // pass unchanged.
        illegalWordFilter = new IllegalWordFilter();
    }

    /// <summary>Once the player is logged in, only the long connection sets the clock.</summary>
    public void SyncTime(long time, bool isShort)
    {
        if (!isShort || !isLogin)
            clock = time;
    }

    /// <summary>Arms the daily reset, which is requested once when the clock gets there.</summary>
    public void SetNextResetTime(long time) => (nextResetTime, isResetting) = (time, false);

    public void SetSkipResetData(bool value) => skipResetData = value;

    public void OnLogin()
    {
        isLogin = true;
        SDKMgr.Instance.EnterGame();
    }

    public void Logout()
    {
        ZelkDebug.Log("Logout");
        (isLogin, skipResetData, isResetting) = (false, false, true);
        LuaModule.Instance.OnLogout();
        SocketIOManager.Instance.Close();

        // Outside the login scene, loading it is enough. Within it there is no scene change, so
        // the open windows are closed and the login is put back to waiting by hand.
        if (Scene.Name != LoginScene.SceneName)
        {
            SceneMgr.Instance.LoadScene<LoginScene>(isAsync: true);
            return;
        }

        LuaUIMgr.Instance.CloseAllWindowByLayer(UIFormsLayer.CommonUILayer);
        LoginMgr.Instance.UpdateState(LoginState.Wait);
    }

    public void Save() => ZelkDataManager.Instance.WriteData(
        FILE_NAME, gameDataEntity, ZelkDataManager.DATA_FORMAT, ZelkDataType.Protobuf);

    public void SetMusic(bool isOff) => Change(record => record.MusicOff = isOff);
    public void SetSound(bool isOff) => Change(record => record.SoundOff = isOff);
    public void SetBgmVolume(float volume) => Change(record => record.BgmVolume = volume);
    public void SetEffectVolume(float volume) => Change(record => record.EffectVolume = volume);
    public void SetIsPlot(bool isPlot) => Change(record => record.IsPlot = isPlot);
    public void AgreePrivacy() => Change(record => record.Privacy = true);
    public void DisagreePrivacy() => Change(record => record.Privacy = false);

    public string GetDeviceUniqueId()
    {
        // Protobuf strings are empty rather than null when unset. The id is made once and saved,
        // so later calls answer the same one.
        if (gameDataEntity.UniqueId is "")
            Change(record => record.UniqueId = UniquenessUtility.GetDeviceUniqueId());
        return gameDataEntity.UniqueId;
    }

    /// <summary>Takes over a server list, and selects the server last played on, or else the newest.</summary>
    public void InitServers(JsonValue json)
    {
        groupData = JsonUtility.ToString(json.Get("groupUrl"));
        noticeList.Clear();
        noticeList.AddRange(ElementsOf(json, "noticeList").Select(element => new NoticeInfo(element)));

        Dictionary<int, RoleInfo> roles = [];
        // When an area occurs twice, the later role wins.
        foreach (var role in ElementsOf(json, "roleList").Select(element => new RoleInfo(element)))
            roles[role.AreaId] = role;

        serverDic.Clear();
        areaList.Clear();
        myServerList.Clear();
        // The constructor is handed serverDic and myServerList to fill; this class adds to them
        // nowhere else, which is why both are cleared first.
        foreach (var area in ElementsOf(json, "serverInfo"))
            areaList.Add(new AreaInfo(area, serverDic, roles, myServerList));

        // Latest played first: an UpdateTime of 300 comes before 100. The lookup throws for a
        // server without a role, so myServerList may hold only servers whose areaId is in roles.
        myServerList.Sort((a, b) => roles[b.areaId].UpdateTime.CompareTo(roles[a.areaId].UpdateTime));
        // An empty list leaves the current server as it was.
        if (areaList.Count > 0)
            SetCurrentServer(myServerList.FirstOrDefault() ?? GetDefaultServer());
    }

    /// <summary>
    /// These getters hand out the live collections, which the next InitServers clears and refills;
    /// copy them to keep their contents.
    /// </summary>
    public List<NoticeInfo> GetNoticeList() => noticeList;
    public List<AreaInfo> GetAreaList() => areaList;
    public List<AreaServerInfo> GetMyServerList() => myServerList;
    public Dictionary<int, AreaServerInfo> GetServerDic() => serverDic;
    public AreaServerInfo? GetServer(int id) => serverDic.GetValueOrDefault(id);

    /// <summary>The last server that is published by now; the very first while none is.</summary>
    public AreaServerInfo? GetDefaultServer()
    {
        var servers = areaList.SelectMany(area => area.Servers).ToList();
        // Goes by position in the list, not by the highest publishTime. With times 10, 20, 90 and
        // the clock at 50, the second server is chosen; without servers the answer is null.
        return servers.FindLast(server => server.publishTime <= currentTime) ?? servers.FirstOrDefault();
    }

    public void SetCurrentServer(AreaServerInfo? server)
    {
        // Choosing the same server again does not raise the event.
        if (server == currentServer)
            return;

        currentServer = server;
        onCurrentServerChange?.Invoke();
    }

    /// <summary>An unknown id changes nothing.</summary>
    public void SetCurrentServer(int areaId) => SetCurrentServer(GetServer(areaId) ?? currentServer);

    public void InitIllegalWord(List<string> words) => illegalWordFilter.Init(words);
    public string FilterIllegalWord(string content) => illegalWordFilter.Filter(content);
    public bool IsIllegalWord(string content) => illegalWordFilter.IsIllegal(content);

    protected override void OnFrame()
    {
        clock += RealTime.deltaTime;
        if (!isResetting && !skipResetData && clock >= nextResetTime)
        {
            // Set before sending, so that the following frames do not ask again; only
            // SetNextResetTime arms it once more.
            isResetting = true;
            SocketIOManager.Instance.Send(new SocketIOCommand(NetProtocol.CLEAR_DAILY_INFO));
        }

        if (UserInput.WasPressed(Key.Escape))
            PlatformMgr.Instance.Exit(0);
    }

    protected override void OnPaused()
    {
        LoginMgr.Instance.OnApplicationPause(true);
        // Takes the device's time, because the game's own clock moves only with frames and syncs.
        // Null when not logged in.
        pauseTime = isLogin ? Clock.UtcNow : null;
    }

    protected override void OnResumed()
    {
        LoginMgr.Instance.OnApplicationPause(false);
        // Without a pause time the comparison is false. Duration drops the sign, so a device clock
        // set back by more than the threshold also logs out; exactly 600 seconds does not.
        if (isLogin && (Clock.UtcNow - pauseTime)?.Duration().TotalSeconds > PAUSE_RELOGIN_THRESHOLD)
            Logout();
    }

    /// <summary>
    /// Unset Protobuf numbers are 0, so without these values a fresh record would start with both
    /// volumes at 0.
    /// </summary>
    private static GameDataEntity NewRecord() => new() { BgmVolume = 1, EffectVolume = 1 };

    private static IEnumerable<JsonValue> ElementsOf(JsonValue json, string key)
    {
        var array = json.Get(key);
        for (int i = 0; i < array.GetLength(); i++)
            yield return array.Get(i);
    }

    private void Change(Action<GameDataEntity> change)
    {
        // Every change writes the whole record, so a setter called on each frame also writes on
        // each frame.
        change(gameDataEntity);
        Save();
    }
}
