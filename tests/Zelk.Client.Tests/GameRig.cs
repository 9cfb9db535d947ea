using System;
using System.Linq;
using LuaUI;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Input;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Foundation;
using Zelk.LocalServer;
using Zelk.Shell;
using Zelk.Tests.Assets;

namespace Zelk.Tests;

/// <summary>The whole client and its local server on a headless host, played as a player would.</summary>
/// <remarks>A name may be a path, like "Music/Switch". Of several objects shown, the topmost counts.</remarks>
internal sealed class GameRig : IDisposable
{
    public const string MAIN_WINDOW = "Main/MainWnd";

    /// <summary>Starts the client, and returns when start-up has reached the login scene or has stopped.</summary>
    /// <param name="settings">JSON that is laid over the built-in settings.</param>
    /// <param name="dataFolder">A writable folder that outlives the game; without one it gets a fresh one.</param>
    /// <param name="installFolder">Packed content other than the repository's.</param>
    public GameRig(string settings = "{}", string dataFolder = "", string? installFolder = null)
    {
        Host = TestContent.StartHost(installFolder ?? AppContext.BaseDirectory, new() { WritableFolder = dataFolder });
        try
        {
            GameSettings.Instance.Overlay(settings);
            Server = LoopbackServer.StartUnlessConfigured(Host.Options);
            var root = GameRoot.Boot();
            Host.StepUntil(() => root.HasStopped || Scene.Name == LoginScene.SceneName);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public HeadlessHost Host { get; }

    /// <summary>Null when the settings name another server.</summary>
    public LoopbackServer? Server { get; }

    /// <summary>A local server started again in the game's folders, as after the first one went away.</summary>
    public LoopbackServer ServeAgain() => new(
        new ServerOptions(Host.Options.WritableFolder, GameSettings.Instance.cryptSign!)
        {
            PackedFolder = Host.Options.InstallFolder,
        });

    /// <summary>Presses Enter in every window up to the main screen.</summary>
    public void LogIn()
    {
        if (GameRoot.Instance.HasStopped)
            throw new InvalidOperationException($"Start-up has stopped: {Host.Errors.FirstOrDefault()}");
        Host.StepUntil(() =>
        {
            if (!GameMgr.Instance.isLogin)
                Press(Key.Enter);
            return GameMgr.Instance.isLogin;
        });
        AwaitWindow(MAIN_WINDOW);
    }

    /// <summary>The topmost open window of that name, shown or not.</summary>
    public LuaWnd? Window(string name) => LuaUIMgr.Instance.OpenWindows
        .Where(wnd => wnd.UILoader?.wndUrl == LuaUIMgr.PathOf(name))
        .MaxBy(wnd => wnd.depth);

    public LuaWnd AwaitWindow(string name)
    {
        Host.StepUntil(() => Window(name) is { IsLive: true }, $"the window {name}");
        return Window(name)!;
    }

    public void AwaitClosed(string name) => Host.StepUntil(() => Window(name) is null, $"{name} to close");

    public LuaWnd Open(string name, params object?[] args)
    {
        LuaUIMgr.Instance.OpenWindow(name, args);
        return AwaitWindow(name);
    }

    /// <summary>The shown object of that name, or null.</summary>
    public SceneObject? Find(string name) => Scene.FindAll<Transform>()
        .Where(place => place.Path.EndsWith("/" + name, StringComparison.Ordinal))
        .MaxBy(place => place.SceneObject.GetAbove<Panel>()?.Order)?.SceneObject;

    /// <summary>Waits for an object of that name to be shown, and answers its component.</summary>
    public T Get<T>(string name) where T : class
    {
        Host.StepUntil(() => Find(name) is not null, $"an object called {name}");
        return Find(name)!.Get<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}.");
    }

    /// <summary>The text of the first label on or below the object.</summary>
    public string Text(string name) => Get<Transform>(name).SceneObject.GetBelow<Label>()!.text;

    /// <summary>Waits until the object is shown and nothing covers it, and clicks its middle.</summary>
    public void Click(string name)
    {
        Host.Step();
        Host.StepUntil(() => Find(name) is { } target && IsInReach(target), $"{name} to be in reach");
        var point = MiddleOf(Find(name)!);
        Host.Input.Press(point);
        Host.Input.Release(point);
        DealInput();
    }

    public void Press(Key key)
    {
        Host.Input.PressKey(key);
        Host.Input.ReleaseKey(key);
        DealInput();
    }

    /// <summary>Replaces the text of an input field by typing.</summary>
    public void Type(string name, string text)
    {
        Click(name);
        Get<InputField>(name).Focus();
        Host.Input.Type(text);
        DealInput();
    }

    /// <summary>Runs script text among the globals, and answers what it returns.</summary>
    public T? Lua<T>(string source) => LuaModule.Instance.ENV!.Evaluate<T>(source);

    public void Lua(string source) => LuaModule.Instance.DoString(source);

    public void Dispose()
    {
        Host.Dispose();
        Server?.Dispose();
    }

    private static Vector2 MiddleOf(SceneObject target) => EventCamera.Main!.ScreenFromWorld(
        target.Transform.PointToWorld(Element.On(target)?.LocalRect.Center ?? default));

    private static bool IsInReach(SceneObject target) =>
        WidgetInput.ObjectAt(MiddleOf(target))?.Transform.IsWithin(target.Transform) == true;

    private void DealInput() => Host.StepUntil(() => Host.Input.IsEmpty);
}
