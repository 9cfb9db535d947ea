using System;
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Foundation;

namespace Zelk.Shell;

/// <summary>Sorts the renderers of a particle effect in among the panels of a window.</summary>
public sealed class UIParticleEffect : Component
{
    /// <summary>By the order that they were authored with.</summary>
    private readonly SortedDictionary<int, List<Renderer>> renderers = [];
    private List<SpriteMask> masks = [];
    private bool isCache;

    /// <summary>Puts the effect just above the nearest panel.</summary>
    public void SetOrder() =>
        SetOrder(Transform.GetComponentInParent<Panel>(includeInactive: true)?.Order + 1 ?? 0, relative: false);

    /// <param name="relative">Keeps the gaps between the authored orders, which are otherwise closed.</param>
    public void SetOrder(int baseOrder, bool relative)
    {
        if (!isCache)
            Collect();

        int end = 0, rank = 0;
        foreach (var (authored, group) in renderers)
        {
            int order = baseOrder + (relative ? authored : rank++);
            group.ForEach(renderer => renderer.Order = order);
            end = Math.Max(end, order);
        }

        foreach (var mask in masks)
            (mask.BackOrder, mask.FrontOrder) = (baseOrder - 1, end + 1);
    }

    private void Collect()
    {
        isCache = true;
        masks = SceneObject.GetAllBelow<SpriteMask>(includeInactive: true);
        foreach (var group in SceneObject.GetAllBelow<Renderer>(includeInactive: true).GroupBy(each => each.Order))
            renderers[group.Key] = [.. group];
    }
}
