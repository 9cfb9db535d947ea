using Zelk.Assets;
using Zelk.Engine.Clips;
using Zelk.Engine.Scenes;

namespace Zelk.Foundation;

/// <summary>Loads a timeline for its object's player, if that has none.</summary>
public sealed class TimelineCheck : Component
{
    /// <summary>The resource path of the timeline.</summary>
    public string source = "";

    private AssetFileLoader? loader;

    protected override void OnCreated()
    {
        if (Get<TimelinePlayer>() is not { } player || player.Timeline.Exists() || source.IsNullOrEmpty())
            return;

        loader = AssetFileLoader.Load(source, null, LoaderMode.Sync);
        if (loader is { IsSuccess: true, ResultObj: Timeline timeline })
            player.Timeline = timeline;
    }

    protected override void OnDestroyed() => loader?.Release();
}
