/*
 * Keeps a loop scroll's focus on one world point and tells rows when it passes between them. Init
 * must come first: it measures the point and the cell size, scrolls to the wanted entry and
 * reports it. After that, movements go through Check, which notes their direction and looks for a
 * new row under the point. When a drag ends, Snap uses that direction to choose a row, which
 * FocusOn springs into place.
 */
using System;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Widgets;
using Zelk.Foundation;

namespace Zelk.UI;

/// <summary>A recycling list that ends every drag with one row on its focus point.</summary>
public sealed class FocusScrollView : BaseLoopScroll
{
    private const float SPRING_STRENGTH = 8;

    /// <summary>Going through world space leaves this much noise in a distance that is really none.</summary>
    private const float NEGLIGIBLE = 0.05f;

    /// <summary>Where the focus point lies, from 0 at the left or top edge to 1 at the opposite one.</summary>
    public float focusPos = 0.5f;

    private CreateItemDel? onCreateItem;
    private Vector2 focusWorldPos;
    private Vector2 cellHalfSize;
    private Rect focusRect;
    private IFocusScrollItem? lastItem;
    private bool lastPositiveMovement;

    public delegate IFocusScrollItem CreateItemDel();

    protected override int ArrayLimit => 1;

    public void Init(int dataCount, CreateItemDel onCreateItem, int focusIndex)
    {
        DragEffect = DragEffect.None;
        Init(dataCount);
        this.onCreateItem = onCreateItem;

        var corners = Panel.worldCorners;
        focusWorldPos = PointAt(corners, focusPos);
        var half = new Vector2(cellWidth, cellHeight) * (Vector2)Transform.Scale / 2;
        // A negative scale or cell size would turn the rectangles inside out, so -40 becomes 40.
        cellHalfSize = Vector2.Max(half, -half);
        focusRect = CellAround(focusWorldPos);
        // With no entries the index becomes -1; Math.Clamp would throw, its upper bound being
        // below its lower.
        SetMoveAmount(GetFocusAmount(Math.Min(Math.Max(focusIndex, 0), dataCount - 1), focusWorldPos, corners));
        // Makes CheckFocus call onFocus even if the same row object is on the point again.
        lastItem = null;
        CheckFocus();
    }

    /// <summary>Springs an entry onto the focus point; false when it is there already.</summary>
    public bool FocusOn(int index)
    {
        float delta = GetFocusAmount(index, focusWorldPos, Panel.worldCorners) - GetMoveAmount();
        if (Math.Abs(delta) < NEGLIGIBLE)
            return false;

        SpringTo(Transform.LocalPosition - OnAxis(delta), SPRING_STRENGTH);
        return true;
    }

    protected override ILoopScrollItem OnCreateItem() => onCreateItem!();

    protected override void Check(Vector2 relative)
    {
        base.Check(relative);
        if (Along(relative) != 0)
            lastPositiveMovement = Along(relative) > 0;
        CheckFocus();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        DragFinished += Snap;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        (onCreateItem, lastItem) = (null, null);
    }

    private static Vector2 PlaceOf(ILoopScrollItem row) => row.go.Transform.Position;

    private Rect CellAround(Vector2 middle) => Rect.FromCorners(middle - cellHalfSize, middle + cellHalfSize);

    private void CheckFocus()
    {
        // When no cell covers the point, as in a gap between rows, the last row keeps the focus.
        if (RowOnFocusPoint() is not IFocusScrollItem row || row == lastItem)
            return;

        lastItem?.onLose();
        lastItem = row;
        row.onFocus();
    }

    private ILoopScrollItem? RowOnFocusPoint()
    {
        foreach (var row in items)
        {
            var cell = CellAround(PlaceOf(row));
            if (GameUtility.RectContains(cell.XMin, cell.YMin, cell.XMax, cell.YMax, focusWorldPos))
                return row;
        }
        return null;
    }

    private void Snap()
    {
        // Horizontal, not reversed and moved left gives true ^ false ^ false, so the last touching
        // row wins; moved right, the first.
        bool bigger = IsHorizontal ^ lastPositiveMovement ^ isReverse;
        var touching = items.Where(row => GameUtility.RectIntersect(CellAround(PlaceOf(row)), focusRect));
        // If no row touches, the nearest is taken; an empty list yields null and nothing moves.
        var pick = (bigger ? touching.LastOrDefault() : touching.FirstOrDefault())
            ?? items.MinBy(row => Vector2.Distance(PlaceOf(row), focusWorldPos));
        if (pick is not null)
            FocusOn(pick.index);
    }
}
