namespace Zelk.Login;

/// <summary>The steps from the start of the login scene to the main scene, in their usual order.</summary>
public enum LoginState
{
    None,
    Init,
    VersionCheck,
    VersionCheckFinish,
    AccountLogin,
    AccountLoginFinish,
    RealID,
    RealIDFinish,
    GetServer,
    ServerMaintain,
    Wait,
    ServerLogin,
    ConfigSync,
    ConfigLoad,
    PlayerCheck,
    PlotPlay,
    PlotPlayFinish,
    PlayerCreate,
    PlayerLogin,
    PlayerLoginFinish,
}
