/*
 * Plays a loaded scene object as one effect by driving the renderers, emitters and animating
 * components found below it. InitAsset empties these lists and starts the load, and OnArrival
 * fills them and works out the duration. SetOrder, Pause and Begin may come before that: they then
 * find empty lists, so the order and the pause flag are remembered and applied on arrival. A
 * player that is shown again keeps its instance, and Begin restarts it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Zelk.Assets;
using Zelk.Engine.Clips;
using Zelk.Engine.Particles;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Skeletons;
using Zelk.Engine.Tweens;
using Zelk.Foundation;

namespace Battle.View;

/// <summary>A player of a template of emitters, sprites and whatever animates them.</summary>
internal abstract class BaseParticleEffect<T> : BaseEffect<T>
{
    /// <summary>
    /// Means that SetOrder has not run yet, in which case the renderers keep their authored orders
    /// on arrival.
    /// </summary>
    private const int NO_ORDER = -1;

    /// <summary>
    /// Holds just the emitters that Pause interrupted, so that Resume does not start one that had
    /// already finished.
    /// </summary>
    private readonly List<ParticleEmitter> pausedParticleSystems = [];
    private List<ParticleEmitter> particleSystems = [];

    /// <summary>Grouped by the order they were authored with, from back to front.</summary>
    private Renderer[][] renderers = [];

    /// <summary>The skeletons and tweeners, which run while they are enabled.</summary>
    private List<Component> animators = [];
    private int order = NO_ORDER;
    private float _duration;

    /// <summary>The seconds that its longest emitter needs; 0 until it has loaded.</summary>
    protected float duration => _duration;

    /// <summary>Keeps the layering inside the effect, packed into consecutive orders from this one up.</summary>
    public override void SetOrder(int order)
    {
        this.order = order;
        // Authored orders 0, 5, 5 and 9 form three groups, so from 20 up they become 20, 21, 21
        // and 22.
        for (int i = 0; i < renderers.Length; i++)
        {
            foreach (var renderer in renderers[i])
                renderer.Order = order + i;
        }
    }

    public override void Pause()
    {
        base.Pause();
        foreach (var animator in animators)
            animator.Enabled = false;
        foreach (var system in particleSystems)
        {
            if (!system.IsPlaying)
                continue;

            pausedParticleSystems.Add(system);
            system.Pause();
        }
    }

    public override void Resume()
    {
        base.Resume();
        foreach (var animator in animators)
            animator.Enabled = true;
        foreach (var system in pausedParticleSystems)
            system.Play();
        pausedParticleSystems.Clear();
    }

    protected override AssetRequest InitAsset(string path, bool isFullPath)
    {
        (renderers, animators, particleSystems, _duration) = ([], [], [], 0);
        // The old instance's emitters must not be played by a later Resume.
        pausedParticleSystems.Clear();
        return AssetRequest.ForInstance(isFullPath ? path : ResourceModule.GetParticleEffectPath(path), OnArrival);
    }

    protected void Begin(int order, int scale)
    {
        OnBegin(order, scale);

        // Emitters start again whenever they are switched on.
        SceneObject.Active = false;
        SceneObject.Active = true;
        foreach (var animator in animators)
            Rewind(animator);
    }

    private static void Rewind(Component animator)
    {
        if (animator is Tweener tweener)
        {
            tweener.Rewind();
            tweener.Play();
        }
        else if (animator is ClipPlayer player)
        {
            player.Rewind();
        }
        else if (animator is Skeleton { FirstAnimation: { } first } skeleton)
        {
            skeleton.Play(first, skeleton.FirstAnimationLoops);
        }
    }

    /// <summary>
    /// A delay of 0.5, a duration of 3 and a longest lifetime of 2 give 2.5 seconds, or 3.5 for an
    /// emitter that emits by distance, since the duration then counts if it is longer.
    /// </summary>
    private static float LengthOf(ParticleEmitter system) => system.Delay
        + (system.RatePerDistance > 0 ? MathF.Max(system.Duration, system.Lifetime.Max) : system.Lifetime.Max);

    private void OnArrival(EngineObject? asset)
    {
        if (asset is not SceneObject instance)
            return;

        assetLoaded = true;
        instance.SetParent(Transform, worldPositionStays: false);
        renderers =
        [
            .. instance.GetAllBelow<Renderer>(includeInactive: true)
                .GroupBy(renderer => renderer.Order)
                .OrderBy(group => group.Key)
                .Select(group => group.ToArray()),
        ];
        animators = instance.GetAllBelow<Component>(includeInactive: true)
            .FindAll(part => part is Skeleton or Tweener or ClipPlayer);
        particleSystems = instance.GetAllBelow<ParticleEmitter>(includeInactive: true);
        // Without an emitting system DefaultIfEmpty supplies 0, where Max would throw on an empty
        // sequence.
        _duration = particleSystems.Where(system => system.Emits).Select(LengthOf).DefaultIfEmpty().Max();

        if (order != NO_ORDER)
            SetOrder(order);
        // Repeats the pause, because the earlier call found nothing to stop.
        if (isPause)
            Pause();
    }
}
