using System;
using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Foundation;

namespace Zelk.UI;

/// <summary>A horizontal list of a few slots, whose other entries lie in fanned stacks on the outer two.</summary>
/// <remarks>The "top" stack is on the first slot and the "bottom" one on the last; level 0 leaves next.</remarks>
public sealed class OverlapScrollView : RecyclingScrollView
{
    private const int FEWEST_SLOTS = 2;

    /// <summary>Going through world space leaves this much noise in the place of a row that is on its slot.</summary>
    private const float NEGLIGIBLE = 0.02f;

    /// <summary>The local x of slot 0.</summary>
    public float initPos;
    public float cellWidth;

    /// <summary>The number of slots.</summary>
    public int count;

    /// <summary>How far each level of a stack lies outwards of, and above, the one before.</summary>
    public Vector2 overlayOffset;

    /// <summary>A panel for each level of the stacks. They do not scroll, and their depths order the levels.</summary>
    public List<Panel> overlayList = [];

    private readonly LinkedList<Item> _items = [];
    private readonly List<Item> _topItems = [];
    private readonly List<Item> _bottomItems = [];
    private readonly Stack<Item> _cache = [];
    private int _dataCount;
    private onCreateItem? _onCreateItem;
    private float _initWorldPos;
    private float _topWorldPos;
    private float _endWorldPos;
    private float _bottomWorldPos;
    private (Vector3 _originPos, Vector2 _originOffset, Vector4 _baseClipRegion)? restState;

    /// <summary>Makes a row whose object is a child of the given one.</summary>
    public delegate Item onCreateItem(SceneObject parent);

    /// <summary>A row of the list.</summary>
    public interface Item
    {
        SceneObject go { get; }
        int index { get; set; }

        void init(int index);
    }

    public void Init(int dataCount, onCreateItem onCreateItem)
    {
        this.RequireNonZero(cellWidth, nameof(cellWidth));
        this.Require(count >= FEWEST_SLOTS, nameof(count), $"must be at least {FEWEST_SLOTS}");
        this.Require(overlayList.Count > 0, nameof(overlayList), "must not be empty");
        (_dataCount, _onCreateItem) = (dataCount, onCreateItem);
        restState ??= (Transform.LocalPosition, Panel.ClipOffset, Panel.ClipRegion);
        (Transform.LocalPosition, Panel.ClipOffset, Panel.ClipRegion) = restState.Value;

        Stop();
        (Enabled, IsRestricted) = (count < dataCount, false);
        (_initWorldPos, _topWorldPos) = (WorldXOf(0), WorldXOf(1));
        (_endWorldPos, _bottomWorldPos) = (WorldXOf(count - 2), WorldXOf(count - 1));
        Init();

        float WorldXOf(int slot) => Transform.PointToWorld(SlotAt(slot)).x;
    }

    /// <summary>Lays the rows out again from entry 0, each row that stays keeping its slot or level.</summary>
    public void Init()
    {
        Trim(_topItems, 0);
        int slots = Math.Max(Math.Min(count - 1, _dataCount), 0);
        var node = _items.First;
        for (int slot = 0; slot < slots; slot++, node = node.Next)
        {
            if (node is null)
                node = _items.AddLast(Take(SceneObject, slot));
            else
                Fill(node.Value, slot);
            node.Value.go.Transform.LocalPosition = SlotAt(slot);
        }
        for (; _items.Count > slots; _items.RemoveLast())
            Pool(_items.Last!.Value);

        int levels = Math.Clamp(_dataCount - slots, 0, overlayList.Count);
        for (int level = 0; level < levels; level++)
        {
            if (level == _bottomItems.Count)
                _bottomItems.Add(Take(overlayList[level].SceneObject, slots + level));
            else
                Fill(_bottomItems[level], slots + level);
        }
        Trim(_bottomItems, levels);
        Fan(_bottomItems);
    }

    protected override void Check(Vector2 relative)
    {
        if (relative.x == 0 || count >= _dataCount || IsHeldAtEnd(Math.Sign(relative.x)))
            return;

        // One movement may span several slots.
        while (relative.x < 0 ? CheckLeft() : CheckRight())
            continue;
    }

    protected override void OnDestroyed()
    {
        _onCreateItem = null;
        _items.Clear();
        _topItems.Clear();
        _bottomItems.Clear();
        _cache.Clear();
    }

    private Vector3 SlotAt(int slot) => new(initPos + cellWidth * slot, 0, 0);

    /// <summary>How far a row lies to the right of a world x, in local units.</summary>
    private float Past(Item row, float worldX) => (row.go.Transform.Position.x - worldX) / Transform.Scale.x;

    /// <summary>Being put back from beyond an end is no movement away from it.</summary>
    private bool IsHeldAtEnd(int direction) => IsRestricted && (direction > 0
        ? _bottomItems.Count == 0 && Past(_items.Last!.Value, _bottomWorldPos) <= NEGLIGIBLE
        : _topItems.Count == 0 && Past(_items.First!.Value, _initWorldPos) >= -NEGLIGIBLE);

    private bool CheckLeft()
    {
        RestrictUnlessFedBy(_bottomItems);

        // Both are measured first: with two slots, they are the same row.
        var (first, last) = (_items.First!.Value, _items.Last!.Value);
        bool leaves = Past(first, _initWorldPos) <= NEGLIGIBLE && first.index < _dataCount - count;
        bool enters = Past(last, _endWorldPos) <= NEGLIGIBLE && _bottomItems.Count > 0;
        float entrance = last.go.Transform.LocalPosition.x + cellWidth;
        if (leaves)
        {
            _items.RemoveFirst();
            Push(_topItems, first);
        }
        if (enters)
            _items.AddLast(Pop(_bottomItems, entrance, _bottomItems[^1].index + 1));
        return leaves || enters;
    }

    private bool CheckRight()
    {
        RestrictUnlessFedBy(_topItems);

        var (first, last) = (_items.First!.Value, _items.Last!.Value);
        bool leaves = Past(last, _bottomWorldPos) >= -NEGLIGIBLE && last.index >= count;
        bool enters = Past(first, _topWorldPos) >= -NEGLIGIBLE && _topItems.Count > 0;
        float entrance = first.go.Transform.LocalPosition.x - cellWidth;
        if (leaves)
        {
            _items.RemoveLast();
            Push(_bottomItems, last);
        }
        if (enters)
            _items.AddFirst(Pop(_topItems, entrance, _topItems[^1].index - 1));
        return leaves || enters;
    }

    private void RestrictUnlessFedBy(List<Item> stack)
    {
        IsRestricted = stack.Count == 0;
        DragEffect = IsRestricted ? DragEffect.Momentum : DragEffect.MomentumAndSpring;
    }

    private void Push(List<Item> stack, Item row)
    {
        Trim(stack, overlayList.Count - 1);
        stack.Insert(0, row);
        Fan(stack);
    }

    /// <summary>Moves level 0 into the list at a local x, and refills the stack from below with an entry.</summary>
    private Item Pop(List<Item> stack, float x, int nextIndex)
    {
        var row = stack[0];
        stack.RemoveAt(0);
        Place(row, Transform, Vector3.Right * x);
        if (nextIndex >= 0 && nextIndex < _dataCount)
            stack.Add(Take(overlayList[^1].SceneObject, nextIndex));
        Fan(stack);
        return row;
    }

    private void Fan(List<Item> stack)
    {
        var (slot, outwards) = stack == _topItems ? (0, -1) : (count - 1, 1);
        var step = new Vector3(overlayOffset.x * outwards, overlayOffset.y, 0);
        for (int level = 0; level < stack.Count; level++)
            Place(stack[level], overlayList[level].Transform, SlotAt(slot) + step * level);
    }

    private static void Place(Item row, Transform parent, Vector3 position)
    {
        row.go.SetParent(parent, worldPositionStays: false);
        row.go.Transform.LocalPosition = position;
    }

    private void Trim(List<Item> stack, int levels)
    {
        for (; stack.Count > levels; stack.RemoveAt(stack.Count - 1))
            Pool(stack[^1]);
    }

    private void Pool(Item row)
    {
        row.go.Active = false;
        _cache.Push(row);
    }

    private Item Take(SceneObject parent, int index)
    {
        if (_cache.TryPop(out var row))
        {
            row.go.SetParent(parent, worldPositionStays: false);
            row.go.Active = true;
        }
        else
        {
            row = _onCreateItem!(parent);
        }
        Fill(row, index);
        return row;
    }

    private static void Fill(Item row, int index)
    {
        row.index = index;
        row.init(index);
    }
}
