namespace Battle.Logic;

/// <summary>The simulation's copy of an <see cref="ILWeatherConfig"/>.</summary>
internal sealed class WeatherRecord(ILWeatherConfig source)
{
    public readonly float time = source.time;
    public readonly int[] ownCampBuff = [.. source.ownCampBuff ?? []];
    public readonly int[] otherCampBuff = [.. source.otherCampBuff ?? []];
}
