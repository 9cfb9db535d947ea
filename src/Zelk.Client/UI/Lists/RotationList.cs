using System;
using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;
using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>A carousel: entries lie evenly on a line, which a curve bends onto the rim of a large circle.</summary>
/// <remarks>
/// The curve is a parabola up to <see cref="rightX"/>, then a straight line down to 0 at <see cref="stopX"/>. A row's
/// x is <see cref="initPos"/> less the curve's value at the row's position on the line.
/// </remarks>
public sealed class RotationList : Component
{
    /// <summary>Two points that the parabola passes through.</summary>
    public float leftX, leftY, rightX, rightY;

    /// <summary>The parabola's coefficient of the square.</summary>
    public float param;
    public float stopX;

    /// <summary>The y of the circle's centre.</summary>
    public float yOffset = -3450;
    public float radius = 3500;

    /// <summary>The position of entry 0 on the line, before any movement.</summary>
    public float initPos;
    public float space;

    /// <summary>The stretch of the line outside which rows are pooled.</summary>
    public float cacheBeginPos, cacheEndPos;

    /// <summary>The offset that the list glides to after a reset.</summary>
    public float initTargetPos;
    public float moveSpd = 2000;

    private readonly List<RotationItem> _items = [];
    private readonly Stack<RotationItem> _cacheItems = [];
    private onCreateItem? _onCreateItem;
    private int _dataCount;
    private float _b, _c, _k, _v;

    /// <summary>The offsets that centre the first entry and the last.</summary>
    private float _centerPos, _endPos;
    private float _moveOffset;
    private Glide _isAutoMove;
    private float _autoMovePos;

    /// <summary>Makes a row whose object carries a <see cref="RotationListItem"/>.</summary>
    public delegate Item onCreateItem();

    private enum Glide
    {
        Still,
        Down,
        Up,
    }

    /// <summary>A row of the carousel.</summary>
    public interface Item
    {
        SceneObject go { get; }
        int index { get; set; }

        void init(int index);
    }

    public void Init(int dataCount, onCreateItem onCreateItem)
    {
        (_dataCount, _onCreateItem) = (dataCount, onCreateItem);
        ResetList();
    }

    /// <summary>Lays the carousel out from offset 0, and starts the glide to <see cref="initTargetPos"/>.</summary>
    public void ResetList()
    {
        FitCurve();
        _moveOffset = 0;

        // Last first, so that the pool hands each row back to the place it had.
        while (_items.Count > 0)
            Pool(_items.Count - 1);
        while (_items.Count < _dataCount && (_items is [] || PositionOf(_items[^1]) <= cacheEndPos))
            _items.Add(Take(_items.Count));
        PlaceRows();
        OrderRows();

        float lowest = -space * (_dataCount - 1);
        GlideTo(initTargetPos > lowest ? initTargetPos : Math.Min(_centerPos, lowest));
    }

    /// <summary>Makes drags of an object move the carousel.</summary>
    internal void TakeDragsOf(SceneObject handle)
    {
        var listener = Listener.Of(handle);
        (listener.Dragged, listener.DragEnded) = (OnDrag, OnDragEnd);
    }

    protected override void OnCreated() => TakeDragsOf(SceneObject);

    protected override void OnFrame()
    {
        if (_isAutoMove == Glide.Still)
            return;

        float step = moveSpd * Clock.Delta * (_isAutoMove == Glide.Down ? -1 : 1);
        bool arrives = Math.Abs(step) >= Math.Abs(_autoMovePos - _moveOffset);
        if (arrives)
            _isAutoMove = Glide.Still;
        MoveTo(arrives ? _autoMovePos : _moveOffset + step, step);
    }

    protected override void OnDestroyed()
    {
        _onCreateItem = null;
        _items.Clear();
        _cacheItems.Clear();
    }

    private void OnDrag(Vector2 delta)
    {
        _isAutoMove = Glide.Still;
        MoveTo(_moveOffset + delta.x, delta.x);
    }

    private void OnDragEnd()
    {
        if (_moveOffset > _centerPos)
            GlideTo(_centerPos);
        else if (_moveOffset < _endPos)
            GlideTo(_endPos);
    }

    private void GlideTo(float offset)
    {
        _autoMovePos = offset;
        _isAutoMove = offset < _moveOffset ? Glide.Down : offset > _moveOffset ? Glide.Up : Glide.Still;
    }

    private void FitCurve()
    {
        this.Require(leftX != rightX, nameof(leftX), $"must differ from {nameof(rightX)}");
        _b = (rightY - leftY) / (rightX - leftX) - param * (rightX + leftX);
        _c = leftY - param * leftX * leftX - _b * leftX;
        _k = rightX < stopX ? -rightY / (stopX - rightX) : 0;
        _v = -stopX * _k;
        _centerPos = CenterOnLine() - initPos;
        _endPos = _centerPos - space * (_dataCount - 1);
    }

    /// <summary>The position at which the parabola's value is <see cref="initPos"/>; 0 when there is none.</summary>
    private float CenterOnLine()
    {
        if (param == 0)
            return _b == 0 ? 0 : (initPos - _c) / _b;

        float discriminant = _b * _b - 4 * param * (_c - initPos);
        if (discriminant < 0)
            return 0;

        float root = (-_b - MathF.Sqrt(discriminant)) / (2 * param);
        return root > initPos ? (MathF.Sqrt(discriminant) - _b) / (2 * param) : root;
    }

    private float CurveAt(float u) => u >= stopX ? 0 : u >= rightX ? _k * u + _v : param * u * u + _b * u + _c;

    private float PositionOf(RotationItem row) => row.listItem.BasePos + _moveOffset;

    private void MoveTo(float offset, float delta)
    {
        _moveOffset = offset;

        // A step changes one row at each end, so a movement across several entries takes several.
        int steps = space > 0 ? Math.Max(Scalar.Ceiling(Math.Abs(delta) / space), 1) : 1;
        for (int i = 0; i < steps && _items.Count > 0; i++)
            CalculatePosition(delta);
    }

    private void CalculatePosition(float delta)
    {
        bool hasGrown = delta < 0 ? AdvanceRows() : RetreatRows();
        PlaceRows();
        if (hasGrown)
            OrderRows();
    }

    private bool AdvanceRows()
    {
        if (PositionOf(_items[0]) < cacheBeginPos && _items.Count > 1)
            Pool(0);

        int next = _items[^1].item.index + 1;
        bool grows = PositionOf(_items[^1]) < cacheEndPos && next < _dataCount;
        if (grows)
            _items.Add(Take(next));
        return grows;
    }

    private bool RetreatRows()
    {
        int previous = _items[0].item.index - 1;
        bool grows = PositionOf(_items[0]) > cacheBeginPos && previous >= 0;
        if (grows)
            _items.Insert(0, Take(previous));

        if (PositionOf(_items[^1]) > cacheEndPos && _items.Count > 1)
            Pool(_items.Count - 1);
        return grows;
    }

    private void PlaceRows()
    {
        foreach (var row in _items)
        {
            float x = initPos - CurveAt(PositionOf(row));
            var (height, tilt) = Math.Abs(x) < radius
                ? (MathF.Sqrt(radius * radius - x * x), -MathF.Asin(x / radius) * Scalar.DEGREES_PER_RADIAN)
                : (0, 0);
            row.listItem.Transform.LocalPosition = new Vector3(x, height + yOffset, 0);
            row.listItem.Transform.LocalAngles = Vector3.Forward * tilt;
        }
    }

    private void OrderRows()
    {
        for (int i = 0; i < _items.Count; i++)
            _items[i].listItem.SetOrder(_items.Count - 1 - i);
    }

    private RotationItem Take(int index)
    {
        if (_cacheItems.TryPop(out var row))
        {
            row.item.go.Active = true;
        }
        else
        {
            var item = _onCreateItem!();
            row = new RotationItem(item, item.go.Get<RotationListItem>()
                ?? throw new TemplateException($"{item.go.Transform.Path}: a row needs a {nameof(RotationListItem)}."));
        }

        // Set again afterwards, since the list relies on it and a script may count in its own way.
        row.item.index = index;
        row.item.init(index);
        row.item.index = index;
        row.listItem.Init(index, initPos + space * index);
        return row;
    }

    private void Pool(int place)
    {
        _items[place].item.go.Active = false;
        _cacheItems.Push(_items[place]);
        _items.RemoveAt(place);
    }

    /// <summary>A script's row, and the component on its object.</summary>
    private sealed record RotationItem(Item item, RotationListItem listItem);
}
