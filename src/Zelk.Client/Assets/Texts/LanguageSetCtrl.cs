using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.Assets;

/// <summary>Puts the text of a key into a label, once, when it is created.</summary>
public sealed class LanguageSetCtrl : Component
{
    public string key = "";

    /// <summary>When none is set, the label of this object.</summary>
    public Label? label;

    protected override void OnCreated()
    {
        label ??= SceneObject.Get<Label>();
        label?.text = LanguageMgr.GetText(key);
    }
}
