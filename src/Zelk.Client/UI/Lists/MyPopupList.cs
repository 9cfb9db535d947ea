/*
 * Builds a column of clickable entries from a sample and animates it open. Init destroys the
 * previous entries, makes and places new ones, and fits the background to them. Show then
 * activates the object and starts the tweens, whose resting positions are those that Init laid
 * out. A click on an entry comes back through Select, which hides the list and passes the index
 * on.
 */
using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Tweens;
using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>A drop-down list whose entries are copies of a sample, and slide out when it is shown.</summary>
public class MyPopupList : Component
{
    /// <summary>The seconds that every animation takes.</summary>
    public const float animSpeed = 0.15f;

    /// <summary>Receives the entries; without one, its own object does.</summary>
    public SceneObject? parent;

    /// <summary>The sample of an entry.</summary>
    public SceneObject? child;
    public SpriteWidget? bg;
    public float cellHeight;
    public float space;

    /// <summary>How much higher the background is than the entries together.</summary>
    public float bgOffset;
    public bool isUp;

    private readonly List<MyPopupListItem> items = [];
    private OnSelectItem? onSelectItem;

    public delegate void OnInitItem(SceneObject go, int index);
    public delegate void OnSelectItem(int index);

    public void Init(int count, OnInitItem? onInitItem, OnSelectItem? onSelectItem)
    {
        this.Require(child is not null, nameof(child), "must be set");
        this.onSelectItem = onSelectItem;
        items.ForEach(item => item.SceneObject.DestroyNow());
        items.Clear();

        var onwards = isUp ? Vector3.Up : -Vector3.Up;
        for (int index = 0; index < count; index++)
        {
            var entry = WidgetTree.AddChild(parent ?? SceneObject, child!);
            var item = entry.GetOrAdd<MyPopupListItem>();
            item.Init(index, Select);
            // Runs before the entry is placed, so a local position set by the callback is
            // overwritten.
            onInitItem?.Invoke(entry, index);
            items.Add(item);
            entry.Transform.LocalPosition = onwards * (cellHeight + space) * index;
        }

        if (bg is null)
            return;

        bg.Pivot = isUp ? Pivot.Bottom : Pivot.Top;
        // With cellHeight 40, space 5, bgOffset 10 and three entries: 10 + 40 + 45 * 2 = 140,
        // while the entries span 130.
        bg.Height = Scalar.Floor(bgOffset + cellHeight + (cellHeight + space) * (count - 1));
        // Puts half of bgOffset before entry 0: in that example the edge is at 25, and an entry
        // centred on 0 reaches 20.
        bg.Transform.LocalPosition = -onwards * (cellHeight + bgOffset) / 2;
    }

    public void Show()
    {
        SceneObject.Active = true;
        if (bg is not null)
        {
            AnimateColor(bg);
            AnimateScale(bg);
        }
        foreach (var item in items)
        {
            AnimateColor(item.widget);
            AnimatePosition(item.widget);
        }
    }

    public void Hide() => SceneObject.Active = false;

    protected virtual void AnimateScale(Widget widget)
    {
        // The pivot from Init lies beside entry 0, so the background unfolds away from it.
        widget.Transform.LocalScale = new Vector3(1, 0, 1);
        ScaleTweener.Begin(widget.SceneObject, animSpeed, Vector3.One).ease = Ease.SineOut;
    }

    protected virtual void AnimateColor(Widget widget)
    {
        // Half way through an earlier animation, only its tweener knows the resting value.
        var rest = widget.Get<ColorTweener>() is { Enabled: true } unfinished ? unfinished.to : widget.Color;
        // Begin is given only the target, so the transparent start must be on the widget first.
        widget.Color = rest.WithAlpha(0);
        ColorTweener.Begin(widget.SceneObject, animSpeed, rest).ease = Ease.SineOut;
    }

    protected virtual void AnimatePosition(Widget widget)
    {
        var place = widget.Transform;
        var rest = widget.Get<PositionTweener>() is { Enabled: true } unfinished ? unfinished.to : place.LocalPosition;
        // Entries start level with entry 0: one that rests at -90 slides there from 0.
        place.LocalPosition = rest with { y = 0 };
        PositionTweener.Begin(widget.SceneObject, animSpeed, rest).ease = Ease.SineOut;
    }

    protected override void OnDestroyed() => onSelectItem = null;

    private void Select(int index)
    {
        // Hiding comes first, so a handler that calls Show again leaves the list open.
        Hide();
        onSelectItem?.Invoke(index);
    }
}
