namespace Battle.Server;

/// <summary>How a player is shown in the statistics.</summary>
public interface IPlayerInfo
{
    string name { get; }
    int icon { get; }
    int iconFrame { get; }
    bool isRole { get; }
}
