using System;
using System.Diagnostics;

namespace Zelk.EndToEnd;

/// <summary>Runs a program to its end.</summary>
internal static class Tool
{
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(1);

    /// <summary>A program that is still running after a minute is killed, so that a hang fails as any fault.</summary>
    public static (int ExitCode, string Errors) Run(ProcessStartInfo start)
    {
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(patience))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return (process.ExitCode, errors.Result);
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
