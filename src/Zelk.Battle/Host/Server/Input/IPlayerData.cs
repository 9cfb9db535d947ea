using System.Collections.Generic;

namespace Battle.Server;

/// <summary>What a player brings to a battle.</summary>
public interface IPlayerData
{
    ICardData cardData { get; }

    /// <summary>One team for each team fight.</summary>
    List<ITeamData> teams { get; }
}
