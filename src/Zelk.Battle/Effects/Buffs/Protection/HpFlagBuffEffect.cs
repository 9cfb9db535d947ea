using System;

namespace Battle.Logic.Unit;

/// <summary>Cancels a lethal damage and ends; any end puts the figure back to the most hp it had meanwhile.</summary>
internal sealed class HpFlagBuffEffect(Buff buff) : BuffEffect(buff)
{
    private int maxHp = buff.module.unit.hp;

    public override void Process(float deltaTime) => maxHp = Math.Max(maxHp, figure.hp);

    protected override void OnActive() => events.onDamage.On(CancelIfLethal);

    protected override void OnEnd()
    {
        events.onDamage.OffAll(this);

        // An execution goes past the damage events, and the buff then ends on a corpse.
        if (!figure.isDead)
            figure.SetHp(maxHp, Flag.NONE);
    }

    private void CancelIfLethal(Damage damage)
    {
        if (damage.value < figure.hp)
            return;
        damage.value = 0;
        EndBuff();
    }
}
