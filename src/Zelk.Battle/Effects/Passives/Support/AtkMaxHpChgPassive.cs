/*
 * It adds two flat amounts to the owner's attributes when it starts and adds their negatives when
 * it ends.
 */
namespace Battle.Logic.Unit;

/// <summary>Adds flat amounts to the owner's attack and maximum hp.</summary>
internal sealed class AtkMaxHpChgPassive(PassiveModule module, Parameters param) : Passive(module)
{
    private readonly float atk = param[0];
    private readonly float maxHp = param[1];

    protected override void OnActive() => Change(atk, maxHp);
    /// <summary>
    /// Both fields are readonly, so this cancels exactly what OnActive added; Terminate skips it
    /// for a passive that never started, which would otherwise lose attributes it never gave.
    /// </summary>
    protected override void OnEnd() => Change(-atk, -maxHp);

    private void Change(float atkChange, float maxHpChange)
    {
        owner.attributes.AddOther(AttrType.Atk, atkChange, isRatio: false, isTip: false);
        owner.attributes.AddOther(AttrType.MaxHp, maxHpChange, isRatio: false, isTip: false);
    }
}
