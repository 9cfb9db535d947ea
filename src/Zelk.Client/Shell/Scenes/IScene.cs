using Zelk.Foundation;

namespace Zelk.Shell;

/// <summary>A scene root whose engine scene is named after its class.</summary>
public abstract class IScene<T>() : ISceneRoot(SceneName)
{
    public static string SceneName { get; } = typeof(T).Name;

    public override void Enter() => KQDebug.Log("=进入场景=:" + RootSceneName);
    public override void Exit() => KQDebug.Log("=退出场景=:" + RootSceneName);
}
