using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.Shell;

/// <summary>Masks listed words in the input field on its object as they are typed.</summary>
public sealed class UIInputIllegalWordFilter : Component
{
    protected override void OnCreated()
    {
        if (Get<InputField>() is { } input)
            input.Changed += value => input.Value = GameMgr.Instance.FilterIllegalWord(value);
    }
}
