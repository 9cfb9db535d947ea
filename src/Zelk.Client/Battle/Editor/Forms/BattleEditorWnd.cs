/*
 * Holds the references to the widgets of the battle set-up window and has no behaviour of its own,
 * so whatever drives the window works through these public fields. The null! only quiets the
 * compiler: a field stays null until it is assigned from outside.
 */
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Shell;

namespace Battle.Editor;

/// <summary>The controls that set up a test battle and lead to every editor.</summary>
public sealed class BattleEditorWnd : UIBaseForms<BattleEditorWnd>
{
    public SceneObject simulateBtn = null!;
    public SceneObject endBtn = null!;

    public InputField modelInput = null!;
    public InputField levelInput = null!;
    public SceneObject unitAddSelfBtn = null!;
    public SceneObject unitAddEnemyBtn = null!;

    public InputField skillInput = null!;
    public SceneObject skillUseBtn = null!;
    public SceneObject skillEditBtn = null!;
    public SceneObject passiveEditBtn = null!;

    /// <summary>
    /// Separate from modelInput, so the two can hold different text.
    /// </summary>
    public InputField modelEditInput = null!;
    public SceneObject monsterEditBtn = null!;
    public SceneObject skillUnitEditBtn = null!;
    public SceneObject weatherEditBtn = null!;
    public InputField buffInput = null!;
    public SceneObject buffEditBtn = null!;

    public SceneObject importBtn = null!;
    public SceneObject exportBtn = null!;
}
