namespace Battle.Client.Local;

/// <summary>The result sink of a live battle.</summary>
public interface ILocalGameOutput : IGameOutput
{
    /// <summary>Called at the end of every step after which the battle still runs.</summary>
    void OnProcess(float deltaTime);
}
