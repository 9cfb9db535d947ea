using Zelk.Engine.Widgets;
using Zelk.Login;
using Zelk.Shell;

namespace Zelk.Servers;

/// <summary>The frame of a creation form. Only closing it does anything: roles are created by the scripts.</summary>
public sealed class PlayerCreateWnd : UIBaseForms<PlayerCreateWnd>
{
    public InputField mNameInput = null!;
    public Button mCreateBtn = null!;
    public Label mCreateLab = null!;
    public Button mCloseBtn = null!;

    public override void Init()
    {
        mCreateBtn.Clicked = OnCreate;
        mCloseBtn.Clicked = OnClose;
    }

    private static void OnCreate() { }

    private void OnClose()
    {
        UIMgr.Instance.CloseForms(SceneObject);
        LoginMgr.Instance.UpdateState(LoginState.Wait);
    }
}
