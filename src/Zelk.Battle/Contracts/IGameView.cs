namespace Battle;

/// <summary>What the host of a battle shows.</summary>
public interface IGameView
{
    /// <summary>Read once, when the host is created.</summary>
    IViewOutput? battleView { get; }

    void OnCardUse(int camp, int id);
    void OnStatusChange(bool isRunning);
}
