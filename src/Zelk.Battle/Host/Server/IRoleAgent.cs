namespace Battle.Server;

/// <summary>The agent of a camp that a player leads.</summary>
public interface IRoleAgent
{
    void Init(IPlayerData data);
    void OnFigureCreate();
    void OnFigureRemove();
}
