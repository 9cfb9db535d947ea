/*
 * Names the kinds of floating text, by which TipCtrl finds templates and pools.
 */
namespace Battle.View.Unit.Tips;

/// <summary>What a floating text tells.</summary>
internal enum TipType
{
    Damage = 0,
    CritDamage = 1,
    CardDamage = 2,
    ReturnDamage = 3,
    Treat = 4,
    Rage = 5,
    Offset = 6,
    Immune = 7,
    Dodge = 8,
    AttrAdd = 9,
    AttrReduce = 10,
}
