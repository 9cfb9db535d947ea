using Zelk.Engine.Scenes;

namespace Zelk.Foundation;

/// <summary>The base of a manager that is a component: the one created last, found or made on demand.</summary>
public abstract class SingletonMB<T> : Component where T : SingletonMB<T>, new()
{
    private static readonly CurrentComponent<T> mInstance = new();

    public static T Instance => mInstance.Value ??= Scene.Find<T>() ?? new SceneObject().Add<T>();

    /// <summary>An override calls this first.</summary>
    protected override void OnCreated() => mInstance.Value = (T)this;
}
