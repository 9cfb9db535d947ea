/*
 * Asks a SceneController for scenes, some of them repeatedly, and compares the order of entering,
 * leaving and progress. The roots and the progress callback write to the same list, steps, so it
 * shows how they interleave.
 */
using System.Collections.Generic;
using Zelk.Engine.Scenes;
using Zelk.Shell;

namespace Zelk.Tests.Shell;

public sealed class SceneControllerTests(WindowContent content) : WindowTest(content)
{
    private readonly SceneController controller = new();
    private readonly List<string> steps = [];

    [Fact]
    public void A_scene_is_entered_once_however_often_it_is_asked_for()
    {
        Root start = new("StartScene", steps), login = new("LoginScene", steps), main = new("MainScene", steps);
        Switch(start, isAsync: true);
        Switch(login, isAsync: true);
        // LoginScene is still loading here and already entered at the next request for it; neither
        // repeat leaves a trace in steps.
        Switch(login, isAsync: true);
        Host.StepUntil(() => !controller.IsLoading);

        Switch(login, isAsync: true);
        // A switch that is not async enters the scene within this call and reports no progress, so
        // no frame is stepped before the check.
        Switch(main, isAsync: false);

        Assert.Equal(
            [
                "enter StartScene in BootScene", "exit StartScene", "0%", "50%", "100%",
                "enter LoginScene in LoginScene", "exit LoginScene", "enter MainScene in MainScene",
            ],
            steps);
    }

    private void Switch(Root root, bool isAsync) => GameMgr.Instance.StartRoutine(
        controller.LoadScene(root, isAsync, progress => steps.Add($"{(int)(progress * 100)}%")));

    private sealed class Root(string name, List<string> steps) : ISceneRoot(name)
    {
        public override void Enter() => steps.Add($"enter {RootSceneName} in {Scene.Name}");
        public override void Exit() => steps.Add($"exit {RootSceneName}");
    }
}
