namespace Zelk.Shell;

/// <summary>The code side of a scene: what starts its work once it is loaded.</summary>
public abstract class ISceneRoot(string rootSceneName)
{
    /// <summary>The engine scene to load.</summary>
    public string RootSceneName { get; } = rootSceneName;

    public virtual void Enter() { }
    public virtual void Exit() { }
}
