using System;

namespace Battle.View.Unit;

/// <summary>The one-shot effects that one owner shows on a unit; each leaves when it has played.</summary>
internal sealed class OnceEffects(BaseUnit unit) : AttachedEffects<IOnceEffect>(unit)
{
    private Action<IOnceEffect>? onEnd;

    public void Show(IViewEffect effect) => types.Add(unit.GetViewEffect(effect, onEnd ??= OnEffectEnd), effect.type);

    protected override void End(IOnceEffect player) => player.End(invoke: false);

    private void OnEffectEnd(IOnceEffect player) => types.Remove(player);
}
