using Zelk.Engine.Widgets;

namespace Zelk.Shell;

/// <summary>A main screen without scripts, of whose buttons only the one that logs out does anything.</summary>
public sealed class MainWnd : UIBaseForms<MainWnd>
{
    public SpriteWidget? mIcon;
    public Label? mNameLab;
    public Button mLogoutBtn = null!;
    public Button? mHeroBtn;
    public Button? mCardBtn;
    public Button? mBagBtn;
    public Button? mTaskBtn;
    public Button? mRankBtn;
    public Button? mMapBtn;

    public override void Init() => mLogoutBtn.Clicked = static () => GameMgr.Instance.Logout();
}
