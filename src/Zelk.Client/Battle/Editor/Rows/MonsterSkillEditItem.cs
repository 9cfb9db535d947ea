/*
 * Holds references to the widgets of one row and has no logic, so other code must fill and read
 * them.
 */
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Battle.Editor;

/// <summary>One skill of a monster.</summary>
public sealed class MonsterSkillEditItem : Component
{
    public InputField levelInput = null!;
    public SceneObject editBtn = null!;
    public Label skillIdLab = null!;
    public SceneObject deleteBtn = null!;
}
