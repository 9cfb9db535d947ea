using System;
using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Foundation;

namespace Zelk.UI;

/// <summary>Reports the page that a vertically paged grid shows, and which way a drag turns it.</summary>
/// <remarks>The grid and the scroll view are on its own object, which lies at y 0 on the first page.</remarks>
public sealed class CenterChildScrollView : Component
{
    private const float TURN_DISTANCE = 5;

    /// <summary>Receives the page index in every frame.</summary>
    public SystemDelegate.IntDelegate? updateEvent;

    /// <summary>Once per drag: -1 when the grid moves up, towards later pages, and 1 when it moves down.</summary>
    public SystemDelegate.IntDelegate? turnEvent;
    public SystemDelegate.VoidDelegate? onDragStarted;
    public SystemDelegate.VoidDelegate? onDragFinished;

    private int currentIndex;
    private float scrollOffetY;
    private Grid? grid;

    /// <summary>The grid's y when the drag began; none when no drag is being watched.</summary>
    private float? dragDis;

    public int maxCount { get; private set; }
    public List<Transform> list { get; private set; } = [];

    public void InitView(SystemDelegate.IntDelegate? vEvent, float offetY, int count)
    {
        (updateEvent, scrollOffetY, maxCount) = (vEvent, offetY, count);
        list = Get<Grid>()?.Children ?? list;
    }

    /// <summary>-1 without a grid.</summary>
    public int GetCurrentIndex() => grid is null
        ? -1
        : currentIndex = scrollOffetY == 0 ? 0 : Scalar.Round(Math.Abs(Transform.LocalPosition.y / scrollOffetY));

    public Transform? GetCurrentTransform() => ChildAt(GetCurrentIndex());

    /// <summary>Counts from the last child.</summary>
    public Transform? GetItemTransformByIndex(int index) => ChildAt(Transform.ChildCount - 1 - index);

    // Scripts may call these three, which have no effect.
    public void onDragFinishedEvent() { }
    public void DownEvent() { }
    public void UpEvent() { }

    protected override void OnFirstFrame()
    {
        grid = Get<Grid>();
        if (Get<ScrollView>() is { } uiScroll)
            (uiScroll.DragStarted, uiScroll.DragFinished) = (BeginDrag, EndDrag);
    }

    protected override void OnFrame()
    {
        float? travel = Transform.LocalPosition.y - dragDis;
        if (turnEvent is not null && travel is > TURN_DISTANCE or < -TURN_DISTANCE)
        {
            dragDis = null;
            turnEvent(travel > 0 ? -1 : 1);
            ZelkDebug.Log(travel > 0 ? "down" : "up");
        }

        if (GetCurrentIndex() >= 0)
            updateEvent?.Invoke(currentIndex);
    }

    private Transform? ChildAt(int index) => index >= 0 && index < Transform.ChildCount ? Transform.Child(index) : null;

    private void BeginDrag()
    {
        dragDis = Transform.LocalPosition.y;
        onDragStarted?.Invoke();
    }

    private void EndDrag()
    {
        dragDis = null;
        onDragFinished?.Invoke();
    }
}
