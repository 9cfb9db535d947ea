/*
 * Edits one pair of integers, and is the row that BattleEditAttrArrayParamItem copies.
 */
using System.Collections.Generic;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Battle.Editor;

/// <summary>One attribute code and its value.</summary>
public sealed class BattleEditAttrParamItem : Component
{
    public InputField attrInput = null!;
    public InputField valueInput = null!;

    public void Init(int attr, int value)
    {
        attrInput.Show(attr);
        valueInput.Show(value);
    }

    /// <summary>
    /// Adds the code and then its value, the order in which the array's Init reads them back.
    /// </summary>
    public void GetInt(List<int> list) => list.AddRange([attrInput.ReadInt(), valueInput.ReadInt()]);
}
