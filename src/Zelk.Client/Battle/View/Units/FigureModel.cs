/*
 * Loads a figure's skeleton asynchronously and keeps the wanted animation, colour and material
 * variant in fields. The setters store a wish first and apply it if IsReady; OnArrival applies the
 * stored ones to the new rig. SetAsset starts a load and makes the model unready until it ends.
 * View state and tint are combined in SetColor, and pause state and speed in SetTimeScale, so
 * neither overwrites the other. The material variant is a second request, made once the rig is
 * there, and both requests are released on destruction.
 */
using System;
using Zelk.Assets;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Skeletons;
using Zelk.Engine.Tweens;

namespace Battle.View.Unit;

/// <summary>The skeleton of a figure. What is asked of it while it loads takes effect when it arrives.</summary>
internal sealed class FigureModel : Component
{
    private const float HIDE_ALPHA = 0.2f;

    public Renderer skeletonRenderer = null!;
    public Skeleton skeletonAnimation = null!;

    private string model = "";
    private AssetRequest? loader;

    /// <summary>A rig has one material, so one variant at a time.</summary>
    private AssetRequest? matLoader;
    private Color lastColor = Color.White;
    private float alpha = 1;
    private float timeScale = 1;
    /// <summary>
    /// Kept apart from timeScale, so that unfreezing brings back the speed last asked for.
    /// </summary>
    private bool isFrozen;
    private string lastAnim = "";
    private bool lastLoop;
    private string lastMatSuffix = "";

    /// <summary>The skeleton that was asked for last has arrived.</summary>
    public bool IsReady { get; private set; }

    public void SetOrder(int order) => skeletonRenderer.Order = order;
    public void Pause() => skeletonAnimation.Enabled = false;
    public void Resume() => skeletonAnimation.Enabled = true;

    /// <summary>The old skeleton stays on screen until the new one arrives.</summary>
    public void SetAsset(string asset, bool setDefaultAnim)
    {
        (model, IsReady) = (asset, false);
        // Without this the new skeleton takes up the last animation asked for.
        if (setDefaultAnim)
            (lastAnim, lastLoop) = (AnimName.STAND, true);
        // Gives up the previous request, finished or still loading, before the field is
        // overwritten.
        loader?.Release();
        loader = AssetRequest.ForAsset(ResourceModule.GetSkeletalDataPath(asset), OnArrival);
    }

    /// <summary>False while the skeleton is not there, and when it has no such animation.</summary>
    public bool SetAnimation(string name, bool loop)
    {
        // Asking for the same stand again does not restart it; any other animation starts over
        // even when repeated.
        if (name == AnimName.STAND && name == lastAnim && loop == lastLoop)
            return IsReady;

        (lastAnim, lastLoop) = (name, loop);
        return IsReady && ApplyAnimation();
    }

    public void SetTimeScale(float value)
    {
        timeScale = value;
        skeletonAnimation.TimeScale = isFrozen ? 0 : timeScale;
    }

    /// <param name="value">The view-state bits of <see cref="Flag"/>.</param>
    public void SetState(int value)
    {
        isFrozen = (value & Flag.VIEW_STATE_PAUSE) != 0;
        alpha = (value & Flag.VIEW_STATE_HIDE) != 0 ? HIDE_ALPHA : 1;
        // Both setters are called with their stored values so that the new freeze and alpha show
        // at once.
        SetTimeScale(timeScale);
        SetColor(lastColor);
    }

    public void SetColor(Color color)
    {
        lastColor = color;
        // The lower alpha wins: a hidden figure with an opaque tint gets 0.2, and a tint at 0.1
        // stays at 0.1.
        if (IsReady)
            skeletonAnimation.Color = color.WithAlpha(MathF.Min(color.a, alpha));
    }

    public void SetMaterial(string suffix)
    {
        if (suffix == lastMatSuffix)
            return;

        lastMatSuffix = suffix;
        if (IsReady)
            ApplyMaterial();
    }

    public void ClearMaterial()
    {
        // Forgetting the suffix lets the same variant be set again later, which SetMaterial would
        // otherwise skip as unchanged.
        lastMatSuffix = "";
        DropVariant();
    }

    public void FadeOut(float duration, Action? onComplete)
    {
        var skeleton = skeletonAnimation;
        // With no skeleton to fade, the callback runs at once, before this method returns.
        if (IsReady)
            Tween.To(this, () => skeleton.Alpha, value => skeleton.Alpha = value, 0, duration).WhenDone(onComplete);
        else
            onComplete?.Invoke();
    }

    protected override void OnDestroyed()
    {
        DropVariant();
        loader?.Release();
    }

    private void OnArrival(EngineObject? asset)
    {
        // A failed load hides the skeleton and leaves IsReady false. The flag has to be set before
        // SetColor below, which does nothing while it is false.
        skeletonAnimation.SceneObject.Active = IsReady = asset is Rig;
        if (asset is not Rig rig)
            return;

        // Comes first, as the animation is played on this rig and the variant overrides this rig's
        // material.
        skeletonAnimation.Rig = rig;
        ApplyAnimation();
        SetColor(lastColor);
        ApplyMaterial();
    }

    private bool ApplyAnimation()
    {
        skeletonAnimation.Stop();
        return skeletonAnimation.Play(lastAnim, lastLoop);
    }

    private void ApplyMaterial()
    {
        // The variant's path depends on the model and the suffix, so a change of either drops the
        // old one and requests anew.
        DropVariant();
        if (lastMatSuffix.Length == 0)
            return;

        // The override is keyed by the rig's own material, taken now rather than when the variant
        // arrives.
        var own = skeletonAnimation.Rig!.Material;
        string path = ResourceModule.GetSkeletalMatPath(model, Rig.MATERIAL_NAME + lastMatSuffix);
        matLoader = AssetRequest.ForAsset(path, asset =>
        {
            if (asset is Material variant)
                skeletonAnimation.MaterialOverrides[own] = variant;
        });
    }

    private void DropVariant()
    {
        // Takes the variant out of use before its request is released.
        skeletonAnimation.MaterialOverrides.Clear();
        matLoader?.Release();
        matLoader = null;
    }
}
