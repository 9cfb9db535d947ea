namespace Battle;

/// <summary>A bullet or an area on the field.</summary>
public interface ISkillUnit : IBaseUnit
{
    /// <summary>The id of its configuration.</summary>
    int id { get; }
}
