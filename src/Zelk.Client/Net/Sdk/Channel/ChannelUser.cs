namespace Zelk.SDK;

/// <summary>A player as the channel knows them. It is not a record, which would print the token.</summary>
internal sealed class ChannelUser(string id, string name, string token)
{
    public string Id => id;

    public string Name => name;

    public string Token => token;
}
