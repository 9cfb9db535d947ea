using System;
using System.Linq;
using System.Text.Json;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Raylib = Raylib_cs.Raylib;

namespace Zelk.EndToEnd;

/// <summary>Sits in the game and tells what is shown. It only looks; all input comes by the display.</summary>
internal static class Lookout
{
    public const string ANSWER = "[Lookout] ";

    /// <summary>Answers each name on the standard input with a <see cref="Sighting"/> or null, a frame later.</summary>
    public static void Serve()
    {
        while (Console.ReadLine() is { } name)
            Host.Current.Post(() => Console.WriteLine(ANSWER + JsonSerializer.Serialize(Look(name))));
    }

    private static Sighting? Look(string name)
    {
        var target = Scene.FindAll<Transform>()
            .Where(place => place.Path.EndsWith("/" + name, StringComparison.Ordinal))
            .MaxBy(place => place.SceneObject.GetAbove<Panel>()?.Order);
        if (target is null || EventCamera.Main is not { } camera)
            return null;

        var shown = target.SceneObject;
        var middle = camera.ScreenFromWorld(target.PointToWorld(Element.On(shown)?.LocalRect.Center ?? default));
        var corner = Raylib.GetWindowPosition();
        return new Sighting(
            target.Path,
            (int)(corner.X + Raylib.GetScreenWidth() * middle.x / Screen.Width),
            (int)(corner.Y + Raylib.GetScreenHeight() * (1 - middle.y / Screen.Height)),
            WidgetInput.ObjectAt(middle)?.Transform is { } hit && (hit.IsWithin(target) || target.IsWithin(hit)),
            shown.GetBelow<Label>()?.text ?? "");
    }
}
