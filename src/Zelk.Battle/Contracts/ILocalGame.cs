using System.Collections.Generic;

namespace Battle.Client.Local;

/// <summary>A live battle, as the scripts drive it.</summary>
public interface ILocalGame
{
    IGameInput input { get; }

    /// <summary>The steps processed since the last start.</summary>
    long frame { get; }

    ICardCtrl AddCardCtrl(int camp, ICardOutput? output);
    void Reset();
    void Start();
    void Stop(int failedCamp);
    void Process(float deltaTime);

    /// <summary>The card ids of the camp in slot order; null when it has no controller.</summary>
    List<int>? GetCards(int camp);

    /// <summary>The slot played in each frame, in order of play; null when the camp has no controller.</summary>
    IReadOnlyDictionary<long, int>? GetCardActions(int camp);
}
