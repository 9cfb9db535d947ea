/*
 * Runs in the child process, as a bare Raylib window or as the game, and reports to the parent on
 * standard output. Both routes print the first-window line and the method count together, draw on
 * for a while, and then block in Settle. The game route is driven by an observer with three
 * phases: wait for the login window, press Enter at intervals, and count frames on the main
 * window.
 */
using System;
using System.Globalization;
using System.Linq;
using System.Runtime;
using LuaUI;
using Raylib_cs;
using Zelk.Desktop;
using Zelk.Engine;
using Zelk.Engine.Input;
using Zelk.Engine.Timing;

namespace Zelk.Benchmarks;

/// <summary>The child process of <see cref="StartUpBenchmark"/>. It prints a line at each point of interest.</summary>
internal static class StartUpProbe
{
    public const string BARE = "--probe-bare-window";
    public const string GAME = "--probe-game";
    public const string FIRST_WINDOW = "probe: first window";

    /// <summary>Follows <see cref="FIRST_WINDOW"/> with the number of methods that the main thread compiled.</summary>
    public const string COMPILED = "probe: compiled ";
    public const string SETTLED = "probe: settled";

    private const int FRAMES_PER_PRESS = 10;
    private const int SETTLING_FRAMES = 60;

    public static int OpenBareWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(Screen.DESIGN_WIDTH / 2, Screen.DESIGN_HEIGHT / 2, "Bare");
        for (int frame = 0; frame < SETTLING_FRAMES; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            // Reported after EndDrawing, so the first frame has been handed to the window by then.
            if (frame == 0)
                ReportFirstWindow();
        }

        return Settle();
    }

    /// <summary>Starts the game as its executable does, and presses Enter until the main screen shows.</summary>
    public static int PlayToTheMainScreen(string dataFolder)
    {
        // The observer captures these two locals, so they carry its phase from one call to the
        // next.
        bool hasShownLogin = false;
        int framesOnMain = 0;
        using var launch = Launch.Read(dataFolder, settingsFile: null);
        return Desktop.Program.Play(launch, observe: () =>
        {
            if (!hasShownLogin)
            {
                hasShownLogin = IsShown("Login/ZelkLoginWnd");
                if (hasShownLogin)
                    ReportFirstWindow();
            }
            else if (IsShown("Main/MainWnd"))
            {
                // Settle is evaluated before Quit is called, so the game is still alive while the
                // parent measures it. Testing for equality lets this happen at one count only.
                if (++framesOnMain == SETTLING_FRAMES)
                    Host.Current.Quit(Settle());
            }
            else if (Clock.Frame % FRAMES_PER_PRESS == 0)
            {
                // Press and release fall in the same frame, for example 120 and then 130.
                Host.Current.Input.PressKey(Key.Enter);
                Host.Current.Input.ReleaseKey(Key.Enter);
            }
        });
    }

    private static void ReportFirstWindow()
    {
        Console.WriteLine(FIRST_WINDOW);
        Console.WriteLine(
            COMPILED + JitInfo.GetCompiledMethodCount(currentThread: true).ToString(CultureInfo.InvariantCulture));
    }

    private static bool IsShown(string name) =>
        LuaUIMgr.Instance.OpenWindows.Any(wnd => wnd.IsLive && wnd.UILoader?.wndUrl == LuaUIMgr.PathOf(name));

    /// <summary>Holds still until the parent has measured this process.</summary>
    private static int Settle()
    {
        Console.WriteLine(SETTLED);
        // Returns at a line or at the end of input, which the parent causes by closing the pipe.
        Console.ReadLine();
        return 0;
    }
}
