namespace Battle.Server;

/// <summary>The display of a game in any mode; the runner itself has none.</summary>
public interface ICommonGameView : IGameView
{
    ICardOutput? mainPlayerCards { get; }
}
