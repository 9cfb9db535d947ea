using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>A recycling list of rows of any height, which stack upwards from entry 0 at the bottom edge.</summary>
/// <remarks>Rows live within a band that reaches half a view past each edge. Heights are in world units.</remarks>
public sealed class ChatScrollView : RecyclingScrollView
{
    /// <summary>From the bottom up.</summary>
    private readonly List<IChatItem> _items = [];
    private readonly Queue<IChatItem> _cacheItems = [];
    private OnGetItem? _onGetItem;
    private OnGetCount? _onGetCount;
    private float _padding;
    private float recycleTop;
    private float recycleBottom;
    private float panelTop;
    private float panelBottom;
    private bool isInit;
    private bool hasMoved;

    public delegate IChatItem OnGetItem();
    public delegate int OnGetCount();

    private int Count => _onGetCount?.Invoke() ?? 0;

    /// <summary>Makes no rows yet: see <see cref="ResetChat"/>.</summary>
    public void Init(OnGetItem onGetItem, OnGetCount? onGetCount, float padding)
    {
        (_onGetItem, _onGetCount, _padding, isInit) = (onGetItem, onGetCount, padding * Transform.Scale.y, true);
        Panel.UpdateAnchors();
        var view = Corners.Of(Panel.ClearRect).ToWorld(Transform);
        (panelTop, panelBottom) = (view.TopLeft.y, view.BottomLeft.y);
        float margin = (panelTop - panelBottom) / 2;
        (recycleTop, recycleBottom) = (panelTop + margin, panelBottom - margin);
    }

    /// <summary>Builds the rows anew, from entry 0 at the bottom edge.</summary>
    public void ResetChat()
    {
        StopSpring();
        while (_items.Count > 0)
            Pool(0);

        float y = panelBottom;
        for (int index = 0, count = Count; index < count; index++)
        {
            var bounds = Append(index, y);
            if (bounds.Max.y > recycleTop)
                break;
            y = bounds.Max.y + _padding;
        }
    }

    /// <summary>That many entries have been inserted at index 0.</summary>
    public void OnChatAdd(int count)
    {
        foreach (var row in _items)
            row.AddIndex(count);
    }

    /// <summary>The entry of the lowest live row; -1 when there is none.</summary>
    public int GetFirstIndex() => _items is [var first, ..] ? first.GetIndex() : -1;

    protected override void Check(Vector2 relative)
    {
        if (relative.y == 0 || !isInit || _items.Count == 0)
            return;

        // The last row stays wherever it has got to: all others are placed beside it.
        hasMoved = true;
        if (relative.y > 0)
        {
            while (_items.Count > 1 && !CheckInside(_items[^1]))
                Pool(_items.Count - 1);
            GrowDownTo(recycleBottom);
        }
        else
        {
            while (_items.Count > 1 && !CheckInside(_items[0]))
                Pool(0);
            GrowUpTo(recycleTop);
        }
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();

        // A movement adds one row at most, so a fast one may come to rest with part of the view still empty.
        if (!hasMoved && _items.Count > 0)
        {
            GrowDownTo(panelBottom + _padding + Transform.Scale.y);
            GrowUpTo(panelTop - _padding);
        }
        hasMoved = false;
    }

    protected override void OnDestroyed()
    {
        (_onGetItem, _onGetCount) = (null, null);
        _items.Clear();
        _cacheItems.Clear();
    }

    private static Bounds Measure(IChatItem row) => WidgetTree.BoundsOf(row.transform);

    private bool CheckInside(IChatItem row) =>
        Measure(row) is var bounds && bounds.Min.y < recycleTop && bounds.Max.y > recycleBottom;

    private void GrowDownTo(float limit)
    {
        float edge = Measure(_items[0]).Min.y;
        int index = _items[0].GetIndex() - 1;
        if (edge < limit || index < 0)
            return;

        var row = Take(index);
        _items.Insert(0, row);
        row.transform.Position += Vector3.Up * (edge - _padding - Measure(row).Max.y);
    }

    private void GrowUpTo(float limit)
    {
        float edge = Measure(_items[^1]).Max.y;
        int index = _items[^1].GetIndex() + 1;
        if (edge <= limit && index < Count)
            Append(index, edge + _padding);
    }

    private Bounds Append(int index, float bottom)
    {
        var row = Take(index);
        _items.Add(row);
        row.transform.Position += Vector3.Up * (bottom - Measure(row).Min.y);
        return Measure(row);
    }

    private IChatItem Take(int index)
    {
        if (_cacheItems.TryDequeue(out var row))
        {
            row.SetActive(true);
        }
        else
        {
            row = _onGetItem!();
            row.transform.SetParent(Transform);
            row.transform.LocalScale = Vector3.One;
        }
        row.Refresh(index);
        return row;
    }

    private void Pool(int place)
    {
        _items[place].SetActive(false);
        _cacheItems.Enqueue(_items[place]);
        _items.RemoveAt(place);
    }
}
