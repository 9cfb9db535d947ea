/*
 * Stands in for the items of several kinds of list, so that tests can read any of them in the same
 * way. However a list fills or renumbers a row, through init, Refresh or AddIndex, the entry ends
 * up in Shown, while index and isValid hold what the list itself has set.
 */
using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.UI;

namespace Zelk.Tests.UI.Lists;

/// <summary>A row for any of the lists, which remembers what it was told.</summary>
internal sealed class Row : IFocusScrollItem, IChatItem, OverlapScrollView.Item, RotationList.Item
{
    public Row(Transform parent, Vector2 size) =>
        go = new SceneObject("Row", parent).Add<Widget>(w => w.Size = size).SceneObject;

    public SceneObject go { get; }
    public Transform transform => go.Transform;
    public int index { get; set; }
    public bool isValid { get; set; }

    /// <summary>The entry that it was last filled with.</summary>
    public int Shown { get; private set; }
    public bool HasFocus { get; private set; }
    public Func<int, int>? HeightOf { get; init; }

    public void init(int index) => Shown = index;
    public void onFocus() => HasFocus = true;
    public void onLose() => HasFocus = false;
    /// <summary>
    /// HeightOf has to be given when the row is made, as it is called here without a check.
    /// </summary>
    public void Refresh(int index) => (Shown, go.Get<Widget>()!.Height) = (index, HeightOf!(index));
    public void AddIndex(int num) => Shown += num;
    public int GetIndex() => Shown;
    public void SetActive(bool isActive) => go.Active = isActive;
}
