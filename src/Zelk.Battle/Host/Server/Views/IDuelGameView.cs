namespace Battle.Server;

/// <summary>The display of a series of team fights.</summary>
public interface IDuelGameView : ICommonGameView
{
    /// <summary>A fight starts, with this many seconds.</summary>
    void OnTimerChange(float time);
}
