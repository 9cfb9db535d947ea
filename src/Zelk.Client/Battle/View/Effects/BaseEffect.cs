using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Battle.View;

/// <summary>What all players share: a path, the load of its asset, and the way back to the pool.</summary>
internal abstract class BaseEffect<T> : Component, IEffectPlayer
{
    private AssetRequest? assetLoader;

    public string path { get; private set; } = "";
    public Transform transform => Transform;
    protected bool assetLoaded { get; set; }
    protected bool isPause { get; private set; }
    protected Action<T> onEnd { get; private set; } = null!;

    public void Init(string path, bool isFullPath, Action<T> onEnd)
    {
        (this.path, this.onEnd, assetLoaded) = (path, onEnd, false);
        assetLoader?.Release();
        assetLoader = InitAsset(path, isFullPath);
    }

    public abstract void SetOrder(int order);
    public virtual void Pause() => isPause = true;
    public virtual void Resume() => isPause = false;

    /// <summary>Starts the load. After a failed one the player stays empty.</summary>
    protected abstract AssetRequest InitAsset(string path, bool isFullPath);

    protected void OnBegin(int order, int scale)
    {
        Transform.LocalScale = Vector3.One * scale;
        SetOrder(order);
        if (isPause)
            Resume();
    }

    protected override void OnDestroyed() => assetLoader?.Release();
}
