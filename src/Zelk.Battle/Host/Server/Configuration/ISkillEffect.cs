namespace Battle.Server;

/// <summary>Names one skill of a talent.</summary>
public interface ISkillEffect
{
    int skillId { get; }
    int level { get; }
}
