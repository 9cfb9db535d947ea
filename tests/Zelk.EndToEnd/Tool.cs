using System.Diagnostics;

namespace Zelk.EndToEnd;

/// <summary>Runs a program to its end.</summary>
internal static class Tool
{
    public static (int ExitCode, string Errors) Run(ProcessStartInfo start)
    {
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, errors);
    }

    /// <summary>Works the display's mouse and keyboard by a line of xdotool commands.</summary>
    public static void Drive(string commands) => Assert.Equal(0, Run(new("xdotool", commands)).ExitCode);
}
