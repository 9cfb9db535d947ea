namespace Battle.Tests;

/// <summary>A kind of skill unit; by default a bullet that flies 100 per step.</summary>
internal sealed record TestSkillUnit(int skillId) : TestRecord, ISkillUnitConfig
{
    public SkillUnitType type { get; init; }
    public float moveSpeed { get; init; } = 1600;
    public int baseScreenCenter { get; init; }
    public float offsetX { get; init; }
    public float offsetY { get; init; }
    public IRect rect { get; init; } = TestRect.Around(5);
}
