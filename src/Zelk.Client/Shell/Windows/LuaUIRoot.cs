using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.UI;

namespace LuaUI;

/// <summary>Marks the parent of all script windows, and names the camera that shows them.</summary>
public sealed class LuaUIRoot : Component
{
    public Camera rootCamera = null!;
    public ScreenBlurEffect? blurEffect;

    protected override void OnCreated() => LuaUIMgr.Instance.InitRoot(Transform, rootCamera, blurEffect);
}
