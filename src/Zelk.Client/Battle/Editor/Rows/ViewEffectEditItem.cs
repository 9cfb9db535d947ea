/*
 * Bundles the widgets of one row, with separate text inputs for x and y, and leaves parsing and
 * checking to its user.
 */
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Battle.Editor;

/// <summary>One view effect.</summary>
public sealed class ViewEffectEditItem : Component
{
    public InputField effectInput = null!;
    public InputField animInput = null!;
    public InputField posXInput = null!;
    public InputField posYInput = null!;
    public PopupList typePop = null!;
    public Label typeLab = null!;
    public SceneObject deleteBtn = null!;
}
