/*
 * Reads its source once, when CardCtrl.Init builds it, so later changes there wait for the next
 * Init.
 */
namespace Battle.Card;

/// <summary>The controller's copy of an <see cref="ICardData"/>.</summary>
internal sealed class CardRules(ICardData source)
{
    public readonly bool autoFixed = source.autoFixed;
    public readonly int mp = source.mp;
    public readonly int mpMax = source.mpMax;
    public readonly float mpRecover = source.mpRecover;
    public readonly int publicCooldown = source.publicCooldown;
    public readonly int cooldownWeightOffset = source.cooldownWeightOffset;
    public readonly int mpWeightOffset = source.mpWeightOffset;
    /// <summary>
    /// Subtracted from a played card's own cooldown: 5 seconds with 1.5 here leaves 3.5.
    /// </summary>
    public readonly float extraCooldown = source.extraCooldown;
}
