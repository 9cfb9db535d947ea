namespace Battle.View.Unit;

/// <summary>The looping effects that one owner shows on a unit.</summary>
internal sealed class LoopingEffects(BaseUnit unit) : AttachedEffects<IEffect>(unit)
{
    public void Add(IEffect player, int type) => types.Add(player, type);

    protected override void End(IEffect player) => player.End();
}
