using Zelk.Engine.Widgets;

namespace Zelk.Shell;

/// <summary>Dims what lies under the topmost masked form, and swallows the clicks on it.</summary>
public sealed class MaskWnd : UIBaseForms<MaskWnd>
{
    public float alpha = 1;
    public SpriteWidget mBg = null!;

    public override void Init() => Listener.Of(mBg.SceneObject).Clicked = static () => { };
    public override void Show() => mBg.Alpha = alpha;
}
