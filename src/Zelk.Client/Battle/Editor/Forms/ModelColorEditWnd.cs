/*
 * Holds the widgets for tinting a model: a skeleton, an input that names the model, and one slider
 * item per colour channel.
 */
using Zelk.Engine.Scenes;
using Zelk.Engine.Skeletons;
using Zelk.Engine.Widgets;
using Zelk.Shell;

namespace Battle.Editor;

/// <summary>The controls of a model's tint.</summary>
public sealed class ModelColorEditWnd : UIBaseForms<ModelColorEditWnd>
{
    public SceneObject closeBtn = null!;
    public SceneObject saveBtn = null!;

    public Skeleton model = null!;

    public InputField modelInput = null!;
    public SceneObject refreshModelBtn = null!;

    /// <summary>
    /// Each item keeps its own callback, so refreshing all four reports four times.
    /// </summary>
    public ModelColorEditItem colorRItem = null!;
    public ModelColorEditItem colorGItem = null!;
    public ModelColorEditItem colorBItem = null!;
    public ModelColorEditItem colorAItem = null!;
}
