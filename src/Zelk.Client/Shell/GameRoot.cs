using System;
using System.Collections;
using LuaUI;
using Zelk.Assets;
using Zelk.Device;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;
using Zelk.Foundation;
using Zelk.Net;
using Zelk.SDK;

namespace Zelk.Shell;

/// <summary>Brings the client up: waits for the SDK, starts the services in order, and enters a scene.</summary>
public sealed class GameRoot : SingletonMB<GameRoot>
{
    private const string BOOT_SCENE = "BootScene";
    private const string ERROR_WINDOW = "Base/ErrorTipWnd";
    private const int FRAME_RATE = 60;

    private readonly Host host = Host.Current;
    private Routine? startup;

    /// <summary>True when start-up is over and no scene is on its way: an exception has stopped it.</summary>
    internal bool HasStopped =>
        startup is { IsOver: true } && Scene.Name == BOOT_SCENE && !SceneMgr.Instance.CurSceneController.IsLoading;

    /// <summary>Loads the boot scene, which starts the game in the next frame.</summary>
    internal static GameRoot Boot()
    {
        Scene.Load(BOOT_SCENE);
        return Instance;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SceneObject.SurvivesSceneLoads = true;
    }

    protected override void OnFirstFrame() => startup = StartRoutine(Startup());
    protected override void OnDisabled() => Log.Written -= OnLogWritten;

    private IEnumerator Startup()
    {
        yield return SDKMgr.Instance.Startup();

        try
        {
            Init();
        }
        catch (Exception exception)
        {
            KQDebug.LogException(exception);
        }
    }

    private void Init()
    {
        var settings = GameSettings.Instance;
        KQDebug.EnableDebug = ZelkDebug.EnableDebug = settings.isEnableLog;
        if (settings.IsErrorTip())
            Log.Written += OnLogWritten;
        if (settings.isShowFPS)
            SceneObject.Add<FrameShowCtrl>();

        NetCenter.Instance.Shell = new NetShell();
        NetCenter.Instance.OnSetTime += GameMgr.Instance.SyncTime;
        NetCenter.Instance.OnSetBlock += LuaUIMgr.Instance.SetNetBlock;
        LanguageMgr.Instance.SetLanguage(settings.language);
        NativeMgr.Instance.Init();

        // Outdated or half-installed downloads must be gone before the patch opens the first package.
        VersionMgr.Instance.Init();
        HotPatchMgr.Instance.Init();
        CreateMustComponent();

        Screen.StaysAwake = true;
        Screen.TargetFrameRate = FRAME_RATE;
        Loom.Init();

        Preferences.Load();
        GameMgr.Instance.Init();
        AudioMgr.Instance.Init();
        NoticeMgr.Instance.Init();
        ReleaseTrial.StartOrFallBack(LuaModule.Instance.Init);
        SceneMgr.Instance.LoadScene<StartScene>();
    }

    private void CreateMustComponent() => KQCoroutine.Instance = SceneObject.Add<KQCoroutine>();

    private void OnLogWritten(LogEntry entry) => DevelopLog(entry.Message, entry.StackTrace, entry.Level);

    private void DevelopLog(string logString, string stackTrace, LogLevel type)
    {
        if (type is not (LogLevel.Error or LogLevel.Exception) || string.IsNullOrEmpty(stackTrace))
            return;

        string text = $"LogString:{logString}\nStackTrace:{stackTrace}";
        ZelkDebug.Log(text);

        // Any thread may log, and the main one may be in the middle of opening a window.
        host.Post(() => LuaUIMgr.Instance.OpenWindow(ERROR_WINDOW, text));
    }
}
