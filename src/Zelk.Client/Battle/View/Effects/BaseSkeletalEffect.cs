/*
 * Plays animations of a rig that is loaded on request. Begin splits the name, measures the parts
 * and starts the first animation; OnFrame then moves on to the loop and the end as the timer
 * passes two thresholds. Before the rig arrives, SetAnimation only remembers the request, and
 * OnArrival measures again and replays it. The timer stands still until then and during a pause,
 * so waiting for the rig does not use up the total time.
 */
using System;
using System.Collections.Generic;
using Zelk.Assets;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Skeletons;
using Zelk.Engine.Timing;
using Zelk.Foundation;

namespace Battle.View;

/// <summary>A player of a skeleton: one animation, or a beginning, a loop and an end that meets a total time.</summary>
internal abstract class BaseSkeletalEffect<T> : BaseEffect<T>
{
    private const char SEPARATOR = ',';

    public Renderer skeletonRenderer = null!;
    public Skeleton skeletonAnimation = null!;

    /// <summary>The three parts, until the last one has started.</summary>
    private string[]? animations;
    private float totalTime;
    private float timer;
    private float secondBeginTime;
    private float secondEndTime;
    private bool isPlaySecond;
    /// <summary>
    /// The latest request, null until the first Begin, which lets OnArrival tell whether there is
    /// anything to start.
    /// </summary>
    private string? lastAnim;
    private bool lastLoop;

    public override void SetOrder(int order) => skeletonRenderer.Order = order;

    public override void Pause()
    {
        base.Pause();
        skeletonAnimation.Enabled = false;
    }

    public override void Resume()
    {
        base.Resume();
        skeletonAnimation.Enabled = true;
    }

    protected override AssetRequest InitAsset(string path, bool isFullPath) =>
        AssetRequest.ForAsset(isFullPath ? path : ResourceModule.GetSkeletalDataPath(path), OnArrival);

    protected virtual void OnLoadComplete() { }

    protected void Begin(int order, string? animName, bool isLoop, int scale, float totalTime)
    {
        OnBegin(order, scale);
        // Fewer than two separators leave the text whole as one animation name, and a null name
        // counts as having none.
        animations = animName.AsSpan().Count(SEPARATOR) >= 2 ? animName!.Split(SEPARATOR) : null;
        (this.totalTime, timer, isPlaySecond) = (totalTime, 0, false);
        MeasureParts();
        SetAnimation(animations?[0] ?? animName, isLoop);
    }

    protected override void OnFrame()
    {
        if (animations is not [_, var second, var third, ..] || !assetLoaded || isPause)
            return;

        timer += Clock.Delta;
        // If both thresholds are passed at once, the loop is begun first and the end follows a
        // frame later.
        if (timer >= secondBeginTime && !isPlaySecond)
        {
            isPlaySecond = true;
            SetAnimation(second, loop: true);
        }
        else if (timer >= secondEndTime)
        {
            // Clearing the parts stops these checks, or the end would restart in every frame.
            animations = null;
            SetAnimation(third, loop: true);
        }
    }

    private void MeasureParts()
    {
        if (animations is not [var first, _, var third, ..] || !assetLoaded)
            return;

        var rig = skeletonAnimation.Rig!;
        // With an opening of 0.5, a closing of 0.8 and a total of 3 seconds, the loop starts at
        // 0.5 and the end at 2.2.
        if (rig.DurationOf(first) is { } opening && rig.DurationOf(third) is { } closing)
            (secondBeginTime, secondEndTime) = (opening, totalTime - closing);
        else
            ZelkDebug.LogException(new KeyNotFoundException($"The effect {path} lacks \"{first}\" or \"{third}\"."));
    }

    private void SetAnimation(string? name, bool loop)
    {
        (lastAnim, lastLoop) = (string.IsNullOrEmpty(name) ? AnimName.EFFECT : name, loop);
        if (!assetLoaded)
            return;

        skeletonAnimation.Stop();
        if (!skeletonAnimation.Play(lastAnim, loop))
            ZelkDebug.LogWarning($"[SkeletalEffect] The effect {path} has no animation \"{lastAnim}\".");
    }

    private void OnArrival(EngineObject? asset)
    {
        if (asset is not Rig rig)
            return;

        assetLoaded = true;
        skeletonAnimation.Rig = rig;
        OnLoadComplete();
        MeasureParts();
        if (lastAnim is not null)
            SetAnimation(lastAnim, lastLoop);
    }
}
