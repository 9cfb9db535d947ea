namespace Zelk.LocalServer;

/// <summary>An account's player on one game server.</summary>
/// <param name="UpdateTime">When it last logged in, in seconds.</param>
internal sealed record Role(string GpId, string LoginId, int AreaId, string Name, long UpdateTime)
{
    /// <summary>Nothing here lets a player advance.</summary>
    public const int LEVEL = 1;
}
