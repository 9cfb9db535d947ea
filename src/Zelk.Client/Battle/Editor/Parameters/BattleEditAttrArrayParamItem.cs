using System.Collections.Generic;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Battle.Editor;

/// <summary>A list of attribute codes with their values, which can grow and shrink.</summary>
public sealed class BattleEditAttrArrayParamItem : Component, IBattleEditParamItem
{
    public SceneObject addBtn = null!;
    public SceneObject removeBtn = null!;
    public Grid grid = null!;
    public BattleEditAttrParamItem child = null!;

    public List<BattleEditAttrParamItem> items { get; } = [];

    /// <param name="end">The last index at which a pair may begin; below 0 it is the last of the values.</param>
    public void Init(List<int> values, int start, int end)
    {
        while (items.Count > 0)
            RemoveLastRow();

        int last = end < 0 ? values.Count - 1 : end;
        for (int i = start; i <= last; i += 2)
            AddRow(values[i], i + 1 < values.Count ? values[i + 1] : 0);
        LayOut();
    }

    public void GetInt(List<int> list) => items.ForEach(item => item.GetInt(list));

    protected override void OnCreated()
    {
        Listener.Of(addBtn).Clicked = OnAdd;
        Listener.Of(removeBtn).Clicked = OnRemove;
    }

    private void OnAdd()
    {
        AddRow(0, 0);
        LayOut();
    }

    private void OnRemove()
    {
        if (items.Count > 0)
            RemoveLastRow();
        LayOut();
    }

    private void AddRow(int attr, int value)
    {
        var row = WidgetTree.AddChild(grid.SceneObject, child.SceneObject).Get<BattleEditAttrParamItem>()!;
        row.SceneObject.Active = true;
        row.Init(attr, value);
        items.Add(row);
    }

    private void RemoveLastRow()
    {
        items[^1].SceneObject.DestroyNow();
        items.RemoveAt(items.Count - 1);
    }

    /// <summary>The grid, and then all that holds it, so that what follows makes room.</summary>
    private void LayOut()
    {
        for (var place = grid.Transform; place is not null; place = place.Parent)
            place.Get<Arranger>()?.Arrange();
    }
}
