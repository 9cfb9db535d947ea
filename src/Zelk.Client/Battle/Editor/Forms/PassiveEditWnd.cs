/*
 * Holds the widgets for a passive record, whose parameters are rows in a grid.
 */
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Shell;

namespace Battle.Editor;

/// <summary>The controls of a passive record.</summary>
public sealed class PassiveEditWnd : UIBaseForms<PassiveEditWnd>
{
    public Label idLab = null!;
    public SceneObject closeBtn = null!;
    public SceneObject saveBtn = null!;
    public SceneObject resetBtn = null!;

    public PopupList typePop = null!;
    public Label typeLab = null!;
    public Label typeDesc = null!;

    public Grid itemGrid = null!;
    /// <summary>
    /// Each row is either an integer or a text, and its IsString tells which getter applies.
    /// </summary>
    public PassiveEditItem itemChild = null!;
}
