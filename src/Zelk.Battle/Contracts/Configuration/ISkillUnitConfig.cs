namespace Battle;

/// <summary>A kind of bullet or area.</summary>
public interface ISkillUnitConfig
{
    int id { get; }
    SkillUnitType type { get; }
    int skillId { get; }
    float moveSpeed { get; }

    /// <summary>Above 0: the offsets are a fixed place on the field.</summary>
    int baseScreenCenter { get; }

    float offsetX { get; }
    float offsetY { get; }
    IRect rect { get; }
}
