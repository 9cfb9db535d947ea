using System.Collections.Generic;

namespace Battle.Tests;

/// <summary>A weather.</summary>
internal sealed record TestWeather(float time, IReadOnlyList<int>? ownCampBuff, IReadOnlyList<int>? otherCampBuff)
    : TestRecord, ILWeatherConfig;
