using System.Globalization;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Shell;
using static Zelk.Foundation.SystemDelegate;

namespace Zelk.Servers;

/// <summary>One row of <see cref="ServerSelectWnd"/>.</summary>
public sealed class ServerSelectServerItem : Component
{
    public Label mNoLab = null!;
    public Label mIdLab = null!;
    public Label mNameLab = null!;
    public Label mStatusLab = null!;

    private AreaServerInfo? info;
    private VoidDelegate? selectCallback;

    public void Init(int no, AreaServerInfo info, VoidDelegate? selectCallback)
    {
        (this.info, this.selectCallback) = (info, selectCallback);
        mNoLab.text = no.ToString(CultureInfo.InvariantCulture);
        mIdLab.text = info.areaId.ToString(CultureInfo.InvariantCulture);
        mNameLab.text = info.areaName;
        mStatusLab.text = info.status.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnCreated() => Listener.Of(SceneObject).Clicked = OnItemClick;

    protected override void OnDestroyed() => selectCallback = null;

    private void OnItemClick()
    {
        GameMgr.Instance.SetCurrentServer(info);
        selectCallback?.Invoke();
    }
}
