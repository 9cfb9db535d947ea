using Zelk.Assets;

namespace Zelk.Servers;

/// <summary>A game server: what the player chooses. Its address is its zone's.</summary>
public sealed class AreaServerInfo()
{
    public int areaId;
    public string areaName = "";
    public int status;

    /// <summary>When it opens, in seconds of the server's clock.</summary>
    public long publishTime;

    public RoleInfo? roleInfo;

    public AreaServerInfo(JsonValue json, AreaInfo area) : this()
    {
        Area = area;
        areaId = JsonUtility.GetInt(json, "areaId");
        areaName = JsonUtility.GetString(json, "areaName");
        status = JsonUtility.GetInt(json, "status");
        publishTime = JsonUtility.GetLong(json, "publishTime");
    }

    public AreaInfo? Area { get; set; }

    public string host => Area?.Host ?? "";

    public int port => Area?.Port ?? 0;

    public void SetRoleInfo(RoleInfo? roleInfo) => this.roleInfo = roleInfo;
}
