/*
 * Edits a flag that is stored as an integer.
 */
using System.Collections.Generic;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Battle.Editor;

/// <summary>One flag, as 0 or 1.</summary>
public sealed class BattleEditTogParamItem : Component, IBattleEditParamItem
{
    public Label label = null!;
    public Toggle tog = null!;

    public void Init(string name, int value)
    {
        label.text = name;
        // Anything above 0 counts as on, so a stored 5 comes back from GetInt as 1.
        tog.IsOn = value > 0;
    }

    public void GetInt(List<int> list) => list.Add(tog.IsOn ? 1 : 0);
}
