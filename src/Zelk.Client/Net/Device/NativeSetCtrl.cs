using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.Device;

/// <summary>Puts a built-in text on a label when its window is created.</summary>
public sealed class NativeSetCtrl : Component
{
    public string key = "";

    /// <summary>The label of this object unless set.</summary>
    public Label? label;

    protected override void OnCreated()
    {
        label ??= Get<Label>();
        label?.text = NativeMgr.Instance.GetText(key);
    }
}
