/*
 * Leaves the work to an Invulnerability built for the figure, begun and ended together with the
 * buff.
 */
namespace Battle.Logic.Unit;

/// <summary>Makes the figure invulnerable.</summary>
internal sealed class UnableDamageBuffEffect(Buff buff) : BuffEffect(buff)
{
    private readonly Invulnerability invulnerability = new(buff.module.unit);

    protected override void OnActive() => invulnerability.Begin();
    protected override void OnEnd() => invulnerability.End();
}
