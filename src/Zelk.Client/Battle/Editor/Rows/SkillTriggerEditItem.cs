/*
 * Gathers the widgets of one row without any logic, so whatever uses the row must set and read
 * them. The start and max parameter inputs each have a scene object beside them; paramInput has
 * none.
 */
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Battle.Editor;

/// <summary>One skill of a unit, and what sets it off.</summary>
public sealed class SkillTriggerEditItem : Component
{
    public InputField skillInput = null!;
    public PopupList typePop = null!;
    public Label typeLab = null!;
    public Toggle directTog = null!;
    public Toggle normalAtkTog = null!;
    public SceneObject deleteBtn = null!;
    public InputField paramStartInput = null!;
    public SceneObject paramStartObj = null!;
    public InputField paramInput = null!;
    public InputField paramMaxInput = null!;
    public SceneObject paramMaxObj = null!;
    public Table paramTable = null!;
}
