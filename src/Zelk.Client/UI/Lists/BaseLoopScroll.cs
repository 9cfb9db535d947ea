using System;
using System.Collections.Generic;
using LuaUI;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>A list of equal cells that keeps rows only for its view, and one group to either side.</summary>
/// <remarks>A group is one line of cells across the scroll axis.</remarks>
public abstract class BaseLoopScroll : RecyclingScrollView
{
    /// <summary>When negative, a horizontal list runs from the right edge to the left.</summary>
    public float cellWidth;

    /// <summary>When negative, a vertical list runs from the bottom edge upwards.</summary>
    public float cellHeight;

    /// <summary>Where row 0 lies, from the corner at which the list starts.</summary>
    public Vector3 contentOffset;

    /// <summary>Extra length after the last group.</summary>
    public float tailOffset;

    /// <summary>Shifts the whole content along the scroll axis.</summary>
    public float dynamicOffset;

    public bool fitScreenWidth;
    public bool fitScreenHeight;

    /// <summary>Shown while there is more before the view, as the other arrow is for more after it.</summary>
    public SceneObject? topArrow;
    public SceneObject? bottomArrow;

    /// <summary>How many groups must be hidden for the arrow to show.</summary>
    public float topArrowOffset = 0.5f;
    public float bottomArrowOffset = 0.5f;

    /// <summary>Raised for a new row, not for one taken from the pool.</summary>
    public Action? onItemAdd;

    /// <summary>The live rows, by ascending index and without gaps.</summary>
    protected readonly LinkedList<ILoopScrollItem> items = [];
    protected float groupSize;
    protected int arrayCount;
    protected int groupMax;
    protected bool isReverse;
    protected float totalLength;

    // A node stays with its row, so that scrolling allocates nothing.
    private readonly Stack<LinkedListNode<ILoopScrollItem>> cache = [];
    private int groupCount;
    private int dataCount;
    private Vector3 posOffset;
    private float topArrowOffsetPos;
    private float bottomArrowOffsetPos;
    private bool isInit;

    /// <summary>How many rows a group should have.</summary>
    protected abstract int ArrayLimit { get; }

    protected bool IsHorizontal => Movement == Movement.Horizontal;

    private float CellSize => IsHorizontal ? cellWidth : cellHeight;

    /// <summary>Scrolls to a clip offset, which is negative for a vertical list that is scrolled down.</summary>
    public void SetMoveAmount(float value)
    {
        var offset = Panel.ClipOffset;
        SetClipOffset(IsHorizontal ? offset with { x = value } : offset with { y = value });
        Refresh();
    }

    /// <summary>Where row 0 would lie if the list started at the view's present corner.</summary>
    public Vector2 GetFirstCorner() => FirstPosition();

    /// <summary>Stops all movement and puts every row into the pool.</summary>
    public void Clear()
    {
        Stop();
        while (items.First is { } node)
            Pool(node);
    }

    protected abstract ILoopScrollItem OnCreateItem();

    /// <summary>Lays the list out, leaves it empty, and answers the length of its view.</summary>
    protected float Init(int dataCount)
    {
        this.RequireNonZero(CellSize, IsHorizontal ? nameof(cellWidth) : nameof(cellHeight));
        isInit = true;
        SetClipOffset(Vector2.Zero);
        Panel.UpdateAnchors();
        FitScreen();

        float viewLength = Along(Panel.LocalRect.Size - Panel.ClipSoftness * 2);
        (groupSize, isReverse, posOffset) = (Math.Abs(CellSize), CellSize < 0, FirstPosition());
        topArrowOffsetPos = groupSize * topArrowOffset;
        bottomArrowOffsetPos = viewLength + groupSize * bottomArrowOffset;
        groupCount = Scalar.Ceiling(viewLength / groupSize);

        (arrayCount, this.dataCount) = (Math.Max(ArrayLimit, 1), dataCount);
        int groups = Scalar.Ceiling((float)dataCount / arrayCount);
        (groupMax, totalLength) = (groups - 1, groupSize * groups + tailOffset);
        Clear();
        return viewLength;
    }

    protected float GetMoveAmount() => Along(Panel.ClipOffset);

    /// <summary>The move amount at which the middle of a group lies on a world point.</summary>
    protected float GetFocusAmount(int group, Vector2 focusWorldPos, Corners corners)
    {
        var middle = new Vector2(cellWidth, -cellHeight) * (group + 0.5f);
        return Along(middle) + Along((Vector2)StartOf(corners) - focusWorldPos) / Along(Transform.Scale);
    }

    /// <summary>The component on the scroll axis.</summary>
    protected float Along(Vector2 vector) => IsHorizontal ? vector.x : vector.y;

    /// <summary>A vector on the scroll axis.</summary>
    protected Vector3 OnAxis(float length) => (IsHorizontal ? Vector3.Right : Vector3.Up) * length;

    /// <summary>The point at the same fraction of the way from the left and from the top.</summary>
    protected static Vector2 PointAt(Corners corners, float fraction) =>
        Vector2.Lerp(corners.TopLeft, corners.BottomRight, Scalar.Saturate(fraction));

    protected override void Check(Vector2 relative)
    {
        if (Along(relative) != 0)
            Refresh();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!isInit)
            SetClipOffset(Vector2.Zero);
    }

    protected override void OnDestroyed()
    {
        items.Clear();
        cache.Clear();
    }

    private Vector3 StartOf(Corners corners) =>
        CellSize >= 0 ? corners.TopLeft : IsHorizontal ? corners.TopRight : corners.BottomLeft;

    private Vector3 FirstPosition() => StartOf(Panel.localCorners) + contentOffset + OnAxis(dynamicOffset);

    /// <summary>The object moves the other way, so the visible area stays where it is.</summary>
    private void SetClipOffset(Vector2 offset)
    {
        Transform.LocalPosition += (Vector3)(Panel.ClipOffset - offset);
        Panel.ClipOffset = offset;
    }

    private void FitScreen()
    {
        if (!fitScreenWidth && !fitScreenHeight)
            return;

        float ratio = LuaUIMgr.Instance.Camera is { Viewport: var viewport } ? viewport.width / viewport.height : 1;
        var (region, window) = (Panel.ClipRegion, Panel.WindowSize);
        Panel.ClipRegion = region with
        {
            z = fitScreenWidth ? window.x * ratio : region.z,
            w = fitScreenHeight ? window.y / ratio : region.w,
        };
    }

    private void Refresh()
    {
        if (!isInit)
            return;

        float moveAmount = GetMoveAmount() * (IsHorizontal == isReverse ? -1 : 1);
        int first = Math.Min(Math.Max(0, Scalar.Floor(moveAmount / groupSize)), groupMax - groupCount);
        int last = Math.Min(first + groupCount + 1, groupMax);

        // Half of the rows are no measure of the content: nothing that a row does may pull the list "back".
        (bool wasRestricted, IsRestricted) = (IsRestricted, false);
        try
        {
            ShowRange(Math.Max(first - 1, 0) * arrayCount, Math.Min((last + 1) * arrayCount, dataCount) - 1);
        }
        finally
        {
            IsRestricted = wasRestricted;
        }

        topArrow?.Active = topArrowOffsetPos < moveAmount;
        bottomArrow?.Active = bottomArrowOffsetPos < totalLength - moveAmount;
    }

    private void ShowRange(int beginIndex, int endIndex)
    {
        while (items.First is { } node && node.Value.index < beginIndex)
            Pool(node);
        while (items.Last is { } node && node.Value.index > endIndex)
            Pool(node);

        int firstLive = items.First?.Value.index ?? beginIndex;
        int nextIndex = firstLive + items.Count;
        for (int index = firstLive - 1; index >= beginIndex; index--)
        {
            items.AddFirst(Take());
            Fill(items.First!.Value, index);
        }
        for (int index = nextIndex; index <= endIndex; index++)
        {
            items.AddLast(Take());
            Fill(items.Last!.Value, index);
        }
    }

    private void Pool(LinkedListNode<ILoopScrollItem> node)
    {
        node.Value.go.Active = false;
        node.Value.isValid = false;
        cache.Push(node);
        items.Remove(node);
    }

    private LinkedListNode<ILoopScrollItem> Take()
    {
        if (cache.TryPop(out var node))
        {
            node.Value.go.Active = true;
        }
        else
        {
            node = new(OnCreateItem());
            onItemAdd?.Invoke();
        }
        node.Value.isValid = true;
        return node;
    }

    private void Fill(ILoopScrollItem row, int index)
    {
        var (group, lane) = Math.DivRem(index, arrayCount);
        var (column, line) = IsHorizontal ? (group, lane) : (lane, group);
        row.go.Transform.LocalPosition = posOffset + new Vector3(cellWidth * column, -cellHeight * line, 0);
        row.index = index;
        row.init(index);
    }
}
