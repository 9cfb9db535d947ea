/*
 * Holds the widgets for a list of view effects, where the grid takes the rows and child gives
 * their type.
 */
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Shell;

namespace Battle.Editor;

/// <summary>The controls of a list of view effects.</summary>
public sealed class ViewEffectEditWnd : UIBaseForms<ViewEffectEditWnd>
{
    public SceneObject closeBtn = null!;
    public SceneObject saveBtn = null!;
    public SceneObject resetBtn = null!;

    public Grid grid = null!;
    public ViewEffectEditItem child = null!;
    public SceneObject addBtn = null!;
}
