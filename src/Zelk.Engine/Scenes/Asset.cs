namespace Zelk.Engine.Scenes;

/// <summary>Data that scene objects share. It belongs to no scene, and copies of an object share it too.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>Frees what the asset holds outside the managed heap.</summary>
    protected virtual void OnDestroyed()
    {
    }

    private protected sealed override void TearDown() => OnDestroyed();
}
