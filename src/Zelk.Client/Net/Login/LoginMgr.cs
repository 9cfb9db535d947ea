using System;
using System.Collections.Generic;
using LuaUI;
using Zelk.Assets;
using Zelk.Device;
using Zelk.Foundation;
using Zelk.Net;

namespace Zelk.Login;

/// <summary>The state machine that leads from the login scene to the main scene, and its start window.</summary>
public sealed class LoginMgr : Singleton<LoginMgr>
{
    /// <summary>The role that player login is for: found by the player check, or just created.</summary>
    public string? LoginGpId;

    private Dictionary<LoginState, StateAction> loginActions = [];
    private bool isInitAction;
    private Action? onCheckVersion;

    public LoginState curState { get; private set; }

    internal bool HasStartWnd => startWnd is not null;

    private StartWindow? startWnd { get => field is { IsOpen: true } ? field : null; set; }

    /// <summary>Starts the flow, or starts it over.</summary>
    public void Init()
    {
        if (!isInitAction)
            (loginActions, isInitAction) = (CreateActions(), true);
        UpdateState(LoginState.Init);
    }

    /// <summary>The action of a state; none before <see cref="Init"/>.</summary>
    public StateAction? GetAction(LoginState state) => loginActions.GetValueOrDefault(state);

    /// <summary>Goes from any state to any other. Actions and scripts call this, even during a transition.</summary>
    public void UpdateState(LoginState state, params object?[]? p)
    {
        GetAction(curState)?.End();
        curState = state;
        ZelkDebug.Log($"Current State: {state}");

        if (state is LoginState.AccountLogin or LoginState.ConfigSync)
        {
            ShowStartWnd();
            startWnd?.setUI?.Invoke(false);
        }
        else if (state == LoginState.Wait)
        {
            startWnd?.setUI?.Invoke(true);
            HideProgress();
        }

        var action = GetAction(state);
        action?.ResetData(p);
        action?.Active();
    }

    public void ShowStartWnd()
    {
        if (startWnd is not null)
            return;

        ZelkDebug.Log("Show Start Wnd");
        ReleaseTrial.OpenOrFallBack(StartWindow.NAME, () =>
        {
            LuaUIMgr.Instance.OpenWindow(StartWindow.NAME, OnStartWndOpen, LoaderMode.Sync, forceNew: false);
            return LuaUIMgr.Instance.IsOpenOrLoading(StartWindow.NAME);
        });
        ReleaseTrial.Instance.TellUntold();
    }

    public void CloseStartWnd()
    {
        startWnd?.Close();
        Clear();
    }

    /// <summary>Forgets the start window and leaves it open.</summary>
    public void Clear() => startWnd = null;

    public void ShowProgress(int staCode, float val) => startWnd?.showProgress?.Invoke(staCode, val);

    public void HideProgress() => startWnd?.hideProgress?.Invoke();

    public void OnExtralConfigLoad(int i, int count) => startWnd?.onExtralConfigLoad?.Invoke(i, count);

    public void LoadConfig(int loadedCount) => startWnd?.loadConfigs?.Invoke(loadedCount);

    /// <param name="onCheckVersion">Runs once the assets are current, after a hot update if one is needed.</param>
    public void CheckVersion(Action onCheckVersion)
    {
        this.onCheckVersion = onCheckVersion;
        var command = SocketPinponCommand.ToEntryServer(
            NetProtocol.GET_ASSET_VERSION, GetVersionSuccess, GetVersionFail);
        command.AddField("platForm", PlatformMgr.Instance.GetPlatformID());
        SocketPinponManager.Instance.Send(command);
    }

    public void OnApplicationPause(bool pause)
    {
        GetAction(curState)?.OnApplicationPause(pause);
        if (!pause && GetAction(LoginState.PlayerLogin) is PlayerLoginAction playerLogin)
            playerLogin.OnApplicationPauseBack();
    }

    private static Dictionary<LoginState, StateAction> CreateActions() => new()
    {
        [LoginState.Init] = new InitAction(),
        [LoginState.VersionCheck] = new VersionCheckAction(),
        [LoginState.VersionCheckFinish] = new VersionCheckFinishAction(),
        [LoginState.AccountLogin] = new AccountLoginAction(),
        [LoginState.AccountLoginFinish] = new AccountLoginFinishAction(),
        [LoginState.RealID] = new RealIDAction(),
        [LoginState.RealIDFinish] = new RealIDFinishAction(),
        [LoginState.GetServer] = new GetServerAction(),
        [LoginState.ServerMaintain] = new ServerMaintainAction(),
        [LoginState.Wait] = new WaitAction(),
        [LoginState.ServerLogin] = new ServerLoginAction(),
        [LoginState.ConfigSync] = new ConfigSyncAction(),
        [LoginState.ConfigLoad] = new ConfigLoadAction(),
        [LoginState.PlayerCheck] = new PlayerCheckAction(),
        [LoginState.PlotPlay] = new PlotPlayAction(),
        [LoginState.PlotPlayFinish] = new PlotPlayFinishAction(),
        [LoginState.PlayerCreate] = new PlayerCreateAction(),
        [LoginState.PlayerLogin] = new PlayerLoginAction(),
        [LoginState.PlayerLoginFinish] = new PlayerLoginFinishAction(),
    };

    private void OnStartWndOpen(LuaWnd? window) => startWnd = window is null ? null : new StartWindow(window);

    private void GetVersionSuccess(NetProtobufResponse reply)
    {
        string version = JsonUtility.GetString(reply.JsonData, "version");
        string updateUrl = JsonUtility.GetString(reply.JsonData, "updateUrl");
        if (version == "")
            onCheckVersion?.Invoke();
        else
            VersionMgr.Instance.CheckVersion(version, updateUrl, onCheckVersion);
    }

    /// <summary>A refusal of the version check that has no text of its own means that the servers are closed.</summary>
    private bool GetVersionFail(NetProtobufResponse reply)
    {
        UpdateState(LoginState.ServerMaintain, reply, true);
        return true;
    }
}
