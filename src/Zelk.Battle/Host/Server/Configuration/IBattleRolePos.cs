namespace Battle.Server;

/// <summary>Where the figure of a position index starts, for the player on the left.</summary>
public interface IBattleRolePos
{
    int index { get; }
    float x { get; }
    float y { get; }

    /// <summary>The figure faces left.</summary>
    bool left { get; }
}
