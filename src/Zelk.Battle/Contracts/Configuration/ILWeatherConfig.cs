using System.Collections.Generic;

namespace Battle;

/// <summary>A weather, as the simulation sees it.</summary>
public interface ILWeatherConfig
{
    int id { get; }
    float time { get; }

    /// <summary>Buff ids for the camp that set the weather.</summary>
    IReadOnlyList<int>? ownCampBuff { get; }

    /// <summary>Buff ids for everybody else.</summary>
    IReadOnlyList<int>? otherCampBuff { get; }
}
