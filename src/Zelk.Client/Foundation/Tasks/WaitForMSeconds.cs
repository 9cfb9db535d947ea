using Zelk.Engine.Timing;

namespace Zelk.Foundation;

/// <summary>A wait in milliseconds of game time, for tasks in engine mode.</summary>
public static class WaitForMSeconds
{
    public static Wait New(int msec) => Wait.Seconds(msec / 1000f);
}
