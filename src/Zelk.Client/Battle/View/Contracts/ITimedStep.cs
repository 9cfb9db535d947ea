namespace Battle;

/// <summary>Something that happens at a given second of a skill or a buff.</summary>
public interface ITimedStep
{
    float time { get; }
}
