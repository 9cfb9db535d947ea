/*
 * Sends real mouse and keyboard events to a small window through xdotool, and checks what the
 * engine's input reports step by step. The test and the window share one thread: events are sent
 * first, and only then does Await step the host and write down what each frame shows.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using Raylib_cs;
using Zelk.Desktop;
using Zelk.Engine.Input;

namespace Zelk.EndToEnd;

public sealed class WindowInputTests
{
    [Fact]
    public void Clicks_and_keys_that_fall_within_one_frame_arrive_in_order_and_in_design_units()
    {
        using var host = WindowHost.Stepped(480, 310);
        host.Step();
        var corner = Raylib.GetWindowPosition();
        List<string> seen = [];

        // One window pixel makes four design units here: 120 across gives 480, and the later move
        // by 10 gives 520.
        Tool.Drive(FormattableString.Invariant($"mousemove {corner.X + 120} {corner.Y + 40} click 1"));
        Await(2);
        Tool.Drive("key a BackSpace b Return");
        Await(6);
        Tool.Drive("mousedown 1");
        Await(7);
        Tool.Drive("mousemove_relative 10 0 mouseup 1");
        Await(8);

        Assert.Equal(
            [
                "Pressed (480.0, 1000.0)", "Released (480.0, 1000.0)", "a", "Backspace", "b", "Enter",
                "Pressed (480.0, 1000.0)", "Released (520.0, 1000.0)",
            ],
            seen);

        // The count is a running total, so the four keys after two touches wait for 6. On a
        // timeout it returns quietly, and the final comparison shows what is missing.
        void Await(int events)
        {
            for (var watch = Stopwatch.StartNew(); seen.Count < events && watch.Elapsed.TotalSeconds < 30;)
            {
                host.Step();
                // Matches only when there is exactly one touch, and leaves out stages between
                // press and release.
                if (UserInput.Touches is [{ Stage: TouchStage.Pressed or TouchStage.Released } touch])
                    seen.Add($"{touch.Stage} {touch.Position}");
                if (UserInput.TypedText is not "" and var text)
                    seen.Add(text);
                seen.AddRange(Enum.GetValues<Key>().Where(UserInput.WasPressed).Select(key => $"{key}"));
            }
        }
    }
}
