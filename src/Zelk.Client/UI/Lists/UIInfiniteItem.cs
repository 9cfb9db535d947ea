using System;
using Zelk.Engine.Scenes;

namespace Zelk.UI;

/// <summary>A row of a <see cref="UIInfiniteScroller"/>, which destroys itself once it has drifted away.</summary>
public sealed class UIInfiniteItem : Component
{
    /// <summary>The range allowed for the row's position plus the panel's.</summary>
    public float min = -100, max = 500;
    public int index;

    /// <summary>The row is never removed.</summary>
    public bool on;
    public UIInfiniteScroller.Arrangement arrangement;

    private UIInfiniteScroller? scroller;
    private Transform? panel;
    private UIInfiniteScroller.OnItemHandler? func_;

    protected override void OnFirstFrame()
    {
        (scroller, panel) = (Transform.Parent?.Get<UIInfiniteScroller>(), Transform.Parent?.Parent);
        func_ = scroller?.onDragDelItemEventHandler;
    }

    protected override void OnFrame()
    {
        if (on || panel is null || scroller?.Ensures(index) == true)
            return;

        var (x, y, _) = Transform.LocalPosition + panel.LocalPosition;
        bool isAway = arrangement == UIInfiniteScroller.Arrangement.Vertical
            ? MathF.Floor(y) > max || MathF.Ceiling(y) < min
            : x > max || x < min;
        if (!isAway)
            return;

        SceneObject.Destroy();
        func_?.Invoke(SceneObject, index);
    }

    protected override void OnDestroyed() => func_ = null;
}
