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

    /// <summary>Works a display's mouse and keyboard by a line of xdotool commands.</summary>
    public static void Drive(string commands, string? display = null)
    {
        var start = new ProcessStartInfo("xdotool", commands);
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        Assert.Equal(0, Run(start).ExitCode);
    }
}
