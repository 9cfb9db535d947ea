namespace Battle.Server;

/// <summary>The stage of a society boss.</summary>
public interface ISocietyBossConfig : IPVEConfig
{
    /// <summary>The buff that the boss stacks up as it is hurt.</summary>
    int buffId { get; }
}
