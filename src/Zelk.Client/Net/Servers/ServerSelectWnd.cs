using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Shell;

namespace Zelk.Servers;

/// <summary>A form that lists every server. A click on a row chooses it.</summary>
public sealed class ServerSelectWnd : UIBaseForms<ServerSelectWnd>
{
    public Button mCloseBtn = null!;
    public Grid mGrid = null!;

    /// <summary>The row to copy. It carries a <see cref="ServerSelectServerItem"/>.</summary>
    public SceneObject mItemTemplate = null!;

    public static ServerSelectWnd? Create() => UIMgr.Instance.ShowForms<ServerSelectWnd>(TemplateName);

    public override void Init() => mCloseBtn.Clicked = OnClose;

    public override void Show() => InitServer();

    private void InitServer()
    {
        WidgetTree.DestroyChildren(mGrid.SceneObject);
        int number = 0;
        foreach (var server in GameMgr.Instance.GetServerDic().Values)
        {
            var row = WidgetTree.AddChild(mGrid.SceneObject, mItemTemplate);
            row.Active = true;
            row.Get<ServerSelectServerItem>()?.Init(++number, server, OnSelect);
        }

        mGrid.Arrange();
    }

    private void OnSelect() => OnClose();

    private void OnClose() => UIMgr.Instance.CloseForms(SceneObject);
}
