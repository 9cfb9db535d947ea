/*
 * Copies the settings of a skill unit into readonly fields when constructed; baseScreenCenter is
 * on for a source value above 0, so 0 and negative numbers both read as false.
 */
namespace Battle.Logic;

/// <summary>The simulation's copy of an <see cref="ISkillUnitConfig"/>.</summary>
internal sealed class SkillUnitRecord(ISkillUnitConfig source)
{
    public readonly int id = source.id;
    public readonly SkillUnitType type = source.type;
    public readonly int skillId = source.skillId;
    public readonly float moveSpeed = source.moveSpeed;
    public readonly bool baseScreenCenter = source.baseScreenCenter > 0;
    public readonly float offsetX = source.offsetX;
    public readonly float offsetY = source.offsetY;
    public readonly Rect rect = Rect.From(source.rect);
}
