/*
 * Edits a choice that is stored as an index but shown as text.
 */
using System.Collections.Generic;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Battle.Editor;

/// <summary>One choice out of a list of texts, as its index.</summary>
public sealed class BattleEditPopupParamItem : Component, IBattleEditParamItem
{
    public Label label = null!;
    public Label popupLab = null!;
    public PopupList popupList = null!;

    public void Init(string name, string[] items, int value)
    {
        label.text = name;
        popupList.Items = [.. items];
        // The value must be a valid index: with 3 items, 0 to 2, else this throws.
        popupList.Value = items[value];
    }

    /// <summary>
    /// Equal texts give the first one's index.
    /// </summary>
    public void GetInt(List<int> list) => list.Add(popupList.Items.IndexOf(popupLab.text));
}
