using System;
using Zelk.Engine.Geometry;

namespace Zelk.UI;

/// <summary>The general recycling list, of one or more columns or lines.</summary>
public sealed class LoopScrollView : BaseLoopScroll
{
    public int arrayLimit = 1;

    private CreateItemDel? onCreateItem;
    private float length;

    public delegate ILoopScrollItem CreateItemDel();

    protected override int ArrayLimit => arrayLimit;

    public void Init(int dataCount, CreateItemDel onCreateItem, bool keepMoveAmount) =>
        Init(dataCount, onCreateItem, keepMoveAmount ? GetMoveAmount() : 0);

    public void Init(int dataCount, CreateItemDel onCreateItem, float moveAmount)
    {
        Init(dataCount);
        this.onCreateItem = onCreateItem;
        SetMoveAmount(moveAmount);
    }

    /// <summary>Starts with an entry at a fraction of the way from the view's left or top edge.</summary>
    public void Init(int dataCount, CreateItemDel onCreateItem, int fitIndex, float fitRatio)
    {
        length = Init(dataCount);
        Init(dataCount, onCreateItem, GetFitMoveAmount(fitIndex, fitRatio));
    }

    /// <summary>The move amount that puts an entry's left or bottom edge at a fraction of the view.</summary>
    /// <remarks>A reversed list takes the opposite edge. The view's length is that of the last fitting Init.</remarks>
    public float GetFitMoveAmount(int fitIndex, float fitRatio)
    {
        if (arrayCount <= 0 || groupMax <= 0)
            return 0;

        var corners = Panel.worldCorners;
        float mirror = isReverse ? -1 : 1;
        float amount = mirror * GetFocusAmount(fitIndex / arrayCount, PointAt(corners, fitRatio), corners);
        var (low, high) = IsHorizontal ? (0f, totalLength - length) : (length - totalLength, 0f);
        return mirror * Scalar.Clamp(amount - groupSize / 2, Math.Min(low, high), high);
    }

    protected override ILoopScrollItem OnCreateItem() => onCreateItem!();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        onCreateItem = null;
    }
}
