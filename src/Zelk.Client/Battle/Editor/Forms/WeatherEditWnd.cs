/*
 * Holds the widgets for a weather record, which needs only four text inputs, with a separate buff
 * input for each camp.
 */
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Shell;

namespace Battle.Editor;

/// <summary>The controls of a weather record.</summary>
public sealed class WeatherEditWnd : UIBaseForms<WeatherEditWnd>
{
    public Label idLab = null!;
    public SceneObject closeBtn = null!;
    public SceneObject saveBtn = null!;
    public SceneObject resetBtn = null!;

    public InputField timeInput = null!;
    public InputField effectInput = null!;

    public InputField ownCampBuffInput = null!;
    public InputField otherCampBuffInput = null!;
}
