using System.Collections.Generic;
using System.Linq;
using Zelk.Assets;

namespace Zelk.Servers;

/// <summary>A zone: game servers that share one address.</summary>
public sealed class AreaInfo
{
    /// <param name="serverDict">Receives every server, by its id.</param>
    /// <param name="roles">The account's roles, by the id of their server.</param>
    /// <param name="myServers">Receives the servers that hold one of those roles.</param>
    public AreaInfo(
        JsonValue data,
        IDictionary<int, AreaServerInfo> serverDict,
        IReadOnlyDictionary<int, RoleInfo> roles,
        ICollection<AreaServerInfo> myServers)
    {
        ZoneId = JsonUtility.GetInt(data, "zoneId");
        ZoneName = JsonUtility.GetString(data, "zoneName");
        Host = JsonUtility.GetString(data, "host");
        Port = JsonUtility.GetInt(data, "port");

        var entries = data.Get("areaInfo");
        for (int i = 0; i < entries.GetLength(); i++)
        {
            var server = new AreaServerInfo(entries.Get(i), this);
            Servers.Add(server);
            serverDict[server.areaId] = server;
            if (!roles.TryGetValue(server.areaId, out var role))
                continue;

            myServers.Add(server);
            server.SetRoleInfo(role);
        }
    }

    public int ZoneId { get; set; }

    public string ZoneName { get; set; }

    public string Host { get; set; }

    public int Port { get; set; }

    public List<AreaServerInfo> Servers { get; } = [];

    public AreaServerInfo? GetLastServer() => Servers.LastOrDefault();
}
