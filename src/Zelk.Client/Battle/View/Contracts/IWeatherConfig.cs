namespace Battle;

/// <summary>A weather together with how it is shown.</summary>
public interface IWeatherConfig : ILWeatherConfig
{
    string effect { get; }
}
