namespace Battle.Server;

/// <summary>The display of a battle between two players.</summary>
public interface IPVPGameView : IDuelGameView
{
    ICardOutput? otherPlayerCards { get; }
}
