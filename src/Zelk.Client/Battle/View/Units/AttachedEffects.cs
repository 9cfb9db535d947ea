using System.Collections.Generic;

namespace Battle.View.Unit;

/// <summary>Players on a unit, each with the type that puts it before, behind or below it.</summary>
internal abstract class AttachedEffects<T>(BaseUnit unit) where T : IEffectPlayer
{
    protected BaseUnit unit { get; } = unit;
    protected Dictionary<T, int> types { get; } = [];

    public void Pause()
    {
        foreach (var (player, _) in types)
            player.Pause();
    }

    public void Resume()
    {
        foreach (var (player, _) in types)
            player.Resume();
    }

    public void OnSetOrder()
    {
        foreach (var (player, type) in types)
            player.SetOrder(unit.GetEffectOrder(type));
    }

    /// <summary>Hands them all back to the pool.</summary>
    public void Clear()
    {
        foreach (var (player, _) in types)
            End(player);
        types.Clear();
    }

    protected abstract void End(T player);
}
