/*
 * Gathers the widgets for a monster record: a skeleton with markers beside it, inputs for its
 * measures, and a scrolled grid of skills. It only holds references; reading and writing the
 * record is up to its user.
 */
using System.Collections.Generic;
using Zelk.Engine.Scenes;
using Zelk.Engine.Skeletons;
using Zelk.Engine.Widgets;
using Zelk.Shell;

namespace Battle.Editor;

/// <summary>The controls of a monster record.</summary>
public sealed class MonsterEditWnd : UIBaseForms<MonsterEditWnd>
{
    public Label title = null!;
    public Label idLab = null!;
    public SceneObject closeBtn = null!;
    public SceneObject saveBtn = null!;
    public SceneObject resetBtn = null!;

    public Skeleton model = null!;
    public SpriteWidget widthAndHeightSpr = null!;
    public SpriteWidget radiusSpr = null!;
    /// <summary>
    /// Typed as a Transform, unlike the two sprites above, so a widget on it has to be fetched with
    /// Get.
    /// </summary>
    public Transform hpSpr = null!;

    public InputField modelInput = null!;
    public InputField sizeInput = null!;
    public InputField offsetInput = null!;
    public PopupList racePop = null!;
    public Label raceLab = null!;
    public SceneObject refreshModelBtn = null!;
    public InputField radiusInput = null!;
    public InputField headInput = null!;
    public InputField flyHeightInput = null!;

    public List<Toggle> typeTogs = [];

    /// <summary>
    /// Declared as x1, x2, y1, y2, but ERect's constructor takes x1, y1, x2, y2; passed in this
    /// order, x2 and y1 would change places.
    /// </summary>
    public InputField x1Input = null!;
    public InputField x2Input = null!;
    public InputField y1Input = null!;
    public InputField y2Input = null!;

    public ScrollView skillScroll = null!;
    public Grid skillGrid = null!;
    public MonsterSkillEditItem monsterSkillChild = null!;
    public SceneObject skillAddBtn = null!;
}
