/*
 * Keeps returned players in a stack per path and hands out the last one returned first. Take
 * reuses such a player with the asset it already has; otherwise it copies one of the two children
 * and calls Init, which starts the load.
 */
using System;
using System.Collections.Generic;
using Zelk.Assets;
using Zelk.Engine.Scenes;

namespace Battle.View;

/// <summary>The idle players of one lifetime, by path. A player is made only when none of its path is idle.</summary>
internal sealed class EffectPool<T>(SceneObject skeletalChild, SceneObject particleChild, Action<T> onEnd)
    where T : class, IEffectPlayer
{
    private readonly Dictionary<string, Stack<T>> idle = [];

    public T Take(string path, Transform parent)
    {
        if (idle.TryGetValue(path, out var stack) && stack.TryPop(out var player))
        {
            player.transform.SetParent(parent, keepWorld: false);
            return player;
        }

        // Whatever has no skeletal asset under this path is played as a particle effect.
        bool isSkeletal = ResourceModule.Instance.HasAsset(ResourceModule.GetSkeletalDataPath(path));
        var made = (isSkeletal ? skeletalChild : particleChild).Copy(parent);
        made.Get<BaseEffect<T>>()!.Init(path, isFullPath: false, onEnd);
        return made.Get<T>()!;
    }

    public void Return(T player, Transform cacheParent)
    {
        player.transform.SetParent(cacheParent, keepWorld: false);
        if (!idle.TryGetValue(player.path, out var stack))
            idle[player.path] = stack = [];
        stack.Push(player);
    }
}
