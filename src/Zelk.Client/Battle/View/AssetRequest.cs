using System;
using Zelk.Assets;
using Zelk.Engine.Scenes;

namespace Battle.View;

/// <summary>A background load that its owner can take back: once released, it never calls back.</summary>
/// <remarks>A shared loader calls everybody who has ever asked, also those who have let go or been destroyed.</remarks>
internal sealed class AssetRequest
{
    private Action<EngineObject?>? onArrival;
    private AbstractLoader? loader;

    private AssetRequest(Action<EngineObject?> onArrival) => this.onArrival = onArrival;

    /// <summary>Asks for a shared asset. A loaded one arrives within this call, a missing one as null.</summary>
    public static AssetRequest ForAsset(string path, Action<EngineObject?> onArrival)
    {
        var request = new AssetRequest(onArrival);
        request.loader = AssetFileLoader.Load(path, request.Deliver);
        return request;
    }

    /// <summary>As <see cref="ForAsset"/>, for a copy of a template.</summary>
    public static AssetRequest ForInstance(string path, Action<EngineObject?> onArrival)
    {
        var request = new AssetRequest(onArrival);
        request.loader = InstanceAssetLoader.Load(path, request.Deliver);
        return request;
    }

    public void Release()
    {
        loader?.Release();
        (loader, onArrival) = (null, null);
    }

    private void Deliver(bool isOk, EngineObject? asset) => onArrival?.Invoke(isOk ? asset : null);
}
