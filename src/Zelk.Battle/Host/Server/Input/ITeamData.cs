using System.Collections.Generic;

namespace Battle.Server;

/// <summary>The cards and heroes of one team fight.</summary>
public interface ITeamData
{
    List<ICardInfo> cards { get; }
    List<IRoleData> roles { get; }
}
