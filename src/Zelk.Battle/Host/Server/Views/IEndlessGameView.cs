namespace Battle.Server;

/// <summary>The display of an endless battle.</summary>
public interface IEndlessGameView : ICommonGameView
{
    /// <summary>The current wave, and the seconds until the next.</summary>
    void OnRefresh(int wave, float time);
}
