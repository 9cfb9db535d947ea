/*
 * Edits a single integer through a captioned text input.
 */
using System.Collections.Generic;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Battle.Editor;

/// <summary>One integer with a caption.</summary>
public sealed class BattleEditParamItem : Component, IBattleEditParamItem
{
    public Label label = null!;
    public InputField input = null!;

    public void Init(string name, int value)
    {
        label.text = name;
        input.Show(value);
    }

    /// <summary>
    /// Adds 0 for a blank or unreadable text, so later parameters keep their positions.
    /// </summary>
    public void GetInt(List<int> list) => list.Add(input.ReadInt());
}
