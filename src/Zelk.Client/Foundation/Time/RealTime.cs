using Zelk.Engine.Timing;

namespace Zelk.Foundation;

/// <summary>The time in seconds, whatever the game's time scale.</summary>
public static class RealTime
{
    public static float time => Clock.UnscaledTime;
    public static float deltaTime => Clock.UnscaledDelta;
}
