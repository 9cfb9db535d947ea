using System;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace LuaUI;

/// <summary>The backdrop of a dialog: a blurred picture of the screen as it was without the dialog.</summary>
public sealed class LuaUIMask : Component
{
    public Panel panel = null!;
    public TextureWidget? blurTex;

    private RenderTexture? frame;
    private Action? onReady;

    /// <summary>Calls back once the next frame has been blurred.</summary>
    public void Show(int depth, Action? callback)
    {
        panel.PlaceAt(depth);
        blurTex?.Enabled = false;
        onReady = callback;
        LuaUIMgr.Instance.GetBlurMask(OnBlurred);
    }

    protected override void OnDestroyed()
    {
        Hold(null);
        onReady = null;
    }

    private void OnBlurred(RenderTexture? blurred)
    {
        if (IsDestroyed)
        {
            blurred?.Return();
            return;
        }

        blurTex?.Enabled = true;
        blurTex?.mainTexture = blurred;
        Hold(blurred);

        var callback = onReady;
        onReady = null;
        callback?.Invoke();
    }

    private void Hold(RenderTexture? next)
    {
        frame?.Return();
        frame = next;
    }
}
