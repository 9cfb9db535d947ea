using System;
using System.Linq;
using Zelk.Engine.Colliders;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>A long list in a scroll view, whose rows are made as they come near and destroyed as they leave.</summary>
/// <remarks>The first row and the last always exist, which gives the scroll view its limits.</remarks>
public sealed class UIInfiniteScroller : Component
{
    /// <summary>The scroll view's object, which lies at 0 while the list shows its start.</summary>
    public Transform? panel;
    public int total = 100;

    /// <summary>How many rows are kept from the current one on.</summary>
    public int bundle = 3;

    /// <summary>Carries a <see cref="UIInfiniteItem"/>.</summary>
    public SceneObject? itemTemplate;
    public float cellWidth = 102;
    public float cellHeight = 102;
    public float softness;
    public Arrangement arrangement;
    public OnItemHandler? onAddItemEventHandler;
    public OnItemHandler? onDragDelItemEventHandler;

    private SceneObject?[] itemList = [];
    private bool fire;

    public delegate void OnItemHandler(SceneObject sender, int index);

    /// <summary>The axis along which the rows follow one another.</summary>
    public enum Arrangement
    {
        Horizontal,
        Vertical,
    }

    private bool IsVertical => arrangement == Arrangement.Vertical;

    /// <summary>From one row to the next.</summary>
    private Vector3 Stride => IsVertical ? Vector3.Up * -cellHeight : Vector3.Right * cellWidth;

    private int CurrentRow => Math.Abs(Scalar.Floor(IsVertical
        ? (panel!.LocalPosition.y + Transform.LocalPosition.y) / cellHeight
        : panel!.LocalPosition.x / cellWidth));

    public void Reposition() => Reposition(bReStart: true);

    /// <summary>Builds the rows anew; a restart also scrolls back to the first.</summary>
    public void Reposition(bool bReStart)
    {
        this.RequireNonZero(Stride.Length, IsVertical ? nameof(cellHeight) : nameof(cellWidth));
        this.Require(panel is not null, nameof(panel), "must be set");
        this.Require(itemTemplate?.Get<UIInfiniteItem>() is not null, nameof(itemTemplate),
            $"must carry a {nameof(UIInfiniteItem)}");

        // The old rows still tell the scroll view where its content starts.
        if (bReStart)
            panel!.Get<ScrollView>()?.ScrollTo(0, 0);
        foreach (var row in Transform.ChildrenNow().Select(child => child.SceneObject).Where(row => row.Active))
        {
            row.Active = false;
            row.Destroy();
        }

        var box = SceneObject.GetOrAdd<BoxCollider>();
        box.Size = IsVertical ? new(cellWidth, -cellHeight * total, 1) : new(cellWidth * total, cellHeight, 1);
        box.Center = Stride * (total - 1) / 2;

        itemList = new SceneObject?[Math.Max(total, 0)];
        AddItem(0);
        AddItem(total - 1);
        fire |= total > 0;
    }

    public void Clear()
    {
        total = 0;
        Reposition();
    }

    /// <summary>Whether the row would be made again at once.</summary>
    internal bool Ensures(int index) => CurrentRow is var current && index >= current - 1 && index < current + bundle;

    protected override void OnFrame()
    {
        if (!fire)
            return;

        for (int index = CurrentRow - 1; Ensures(index); index++)
            AddItem(index);
    }

    private void AddItem(int index)
    {
        if (index < 0 || index >= Math.Min(total, itemList.Length) || itemList[index].Exists())
            return;

        var row = itemList[index] = WidgetTree.AddChild(SceneObject, itemTemplate!);
        row.Active = true;
        row.Transform.LocalPosition = Stride * index;
        onAddItemEventHandler?.Invoke(row, index);
        row.Name = $"item_{index}";

        var item = row.Get<UIInfiniteItem>()!;
        (item.min, item.max) = IsVertical
            ? (-MathF.Ceiling(cellHeight * bundle + softness), cellHeight)
            : (-cellWidth, cellWidth * bundle);
        (item.index, item.arrangement, item.on) = (index, arrangement, index == 0 || index == total - 1);
    }
}
