/*
 * It begins one Invulnerability on the owner when the passive starts and ends that same one with
 * the passive.
 */
namespace Battle.Logic.Unit;

/// <summary>Makes the owner invulnerable.</summary>
internal sealed class UnableDamagePassive(PassiveModule module) : Passive(module)
{
    private readonly Invulnerability invulnerability = new(module.unit);

    protected override void OnActive() => invulnerability.Begin();
    protected override void OnEnd() => invulnerability.End();
}
