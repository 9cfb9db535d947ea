using Zelk.Assets;

namespace Zelk.Servers;

/// <summary>The account's role on one game server.</summary>
public sealed class RoleInfo()
{
    public RoleInfo(JsonValue json) : this()
    {
        GpId = JsonUtility.GetString(json, "gp_id_");
        AreaId = JsonUtility.GetInt(json, "area_id_");
        Name = JsonUtility.GetString(json, "name_");
        Level = JsonUtility.GetInt(json, "level_");
        UpdateTime = JsonUtility.GetLong(json, "update_time_");
    }

    /// <summary>The id that player login sends.</summary>
    public string GpId { get; set; } = "";

    /// <summary>The server that holds the role.</summary>
    public int AreaId { get; set; }

    public string Name { get; set; } = "";

    public int Level { get; set; }

    public long UpdateTime { get; set; }
}
