using System;
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Input;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>Gives the keys to the selected object; Tab also changes fields, Enter clicks the default button.</summary>
internal static class KeyRouter
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    public static void Route(SceneObject? selected)
    {
        var pressed = PressedKey();
        if (pressed is null && UserInput.TypedText is "")
            return;

        // What a dialog has come to cover must not go on taking the keys.
        if (selected?.Get<HitArea>() is { } area && !HitTest.Current.IsUncovered(area))
            WidgetInput.Selected = selected = null;

        // Chosen first: a window that opens on this very Enter is not the one it was meant for.
        var defaultButton = pressed == Key.Enter ? Reachable<Button>().LastOrDefault(IsDefault) : null;
        if (pressed is { } key)
            selected.Send(key, static (handler, which) => handler.OnKey(which));
        else
            selected.Send(UserInput.TypedText, static (handler, text) => handler.OnText(text));

        if (pressed == Key.Tab)
            FocusNext(selected?.Get<InputField>(), UserInput.IsHeld(Key.Shift) ? -1 : 1);
        else if (defaultButton is { IsLive: true, IsUsable: true })
            defaultButton.Click();
    }

    private static bool IsDefault(Button button) => button.IsDefault;

    private static Key? PressedKey()
    {
        foreach (var key in Keys)
        {
            if (UserInput.WasPressed(key))
                return key;
        }
        return null;
    }

    /// <summary>The controls that nothing covers, the lowest first.</summary>
    private static List<T> Reachable<T>() where T : InputHandler =>
    [
        .. HitTest.Current.Areas
            .Where(area => area.Get<T>() is { IsLive: true } && HitTest.Current.IsUncovered(area))
            .OrderBy(area => HitRank.Of(area.SceneObject))
            .Select(area => area.Get<T>()!),
    ];

    private static void FocusNext(InputField? current, int step)
    {
        var fields = Reachable<InputField>();
        if (fields.Count == 0)
            return;

        int index = current is null ? -1 : fields.IndexOf(current);
        var next = index < 0 && step < 0 ? fields[^1] : fields[(index + step + fields.Count) % fields.Count];
        next.Focus();
        next.SceneObject.GetAbove<ScrollView>()?.Reveal(next.Transform);
    }
}
