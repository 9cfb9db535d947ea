using Zelk.Shell;

namespace Zelk.Login;

/// <summary>Loads the main scene. The flow ends here.</summary>
internal sealed class PlayerLoginFinishAction : StateAction
{
    public override void Active() => SceneMgr.Instance.LoadScene<MainScene>(
        isAsync: true, progress => LoginMgr.Instance.ShowProgress(StartWindow.LOADING_SCENE, progress));
}
