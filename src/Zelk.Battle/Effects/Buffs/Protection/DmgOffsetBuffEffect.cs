using System;

namespace Battle.Logic.Unit;

/// <summary>A shield that gains points at every tick, absorbs damage, and ends the buff when it is used up.</summary>
internal sealed class DmgOffsetBuffEffect(Buff buff, Parameters param) : BuffEffect(buff)
{
    private readonly Basis basis = (Basis)param[0];
    private readonly int amount = param[1];
    private readonly float ratio = param.Ratio(1);
    private int offset;

    /// <summary>What the points are a share of; with any other number they are a plain amount.</summary>
    private enum Basis { MaxHp = 1, CasterAttack = 2, Hp = 3, CasterHp = 4, CasterMaxHp = 5 }

    protected override void OnActive() => events.onDamagePre.On(Absorb);

    protected override void OnEffect() => offset += basis switch
    {
        Basis.MaxHp => ShareOf(figure.maxHp),
        Basis.CasterAttack => ShareOf(caster?.GetAttribute(AttrType.Atk, figure)),
        Basis.Hp => ShareOf(figure.hp),
        Basis.CasterHp => ShareOf(caster?.hp),
        Basis.CasterMaxHp => ShareOf(caster?.maxHp),
        _ => amount,
    };

    protected override void OnEnd() => events.onDamagePre.OffAll(this);

    private int ShareOf(float? value) => (int)((value ?? 0) * ratio);

    private bool Absorb(Damage damage)
    {
        if (offset >= damage.value || offset > 0)
        {
            var absorbed = Math.Min(offset, damage.value);
            offset -= absorbed;
            damage.value -= absorbed;
            core.viewOutput?.OnOffset(figure.uid, absorbed);
        }
        if (offset <= 0)
            EndBuff();
        return damage.value <= 0;
    }
}
