/*
 * Carries out the drawing, break and console requests of Debug and ZelkDebug, each method first
 * checking that its target can take the request.
 */
using System;
using System.Diagnostics;
using Zelk.Engine.Geometry;

namespace Zelk.Foundation;

/// <summary>The developer's aids of the logging front ends. They reach a debugger, never the player.</summary>
internal static class DebuggerLink
{
    public static void TraceLine(Vector3 start, Vector3 end, Color color, float duration, bool depthTest)
    {
        if (!Debugger.IsLogging())
            return;

        // Typed as FormattableString so that Invariant formats the numbers; a plain string would
        // already carry the current culture's decimal sign.
        FormattableString line = $"Line {start} to {end}, {color}, {duration} s, depth test {depthTest}\n";
        Debugger.Log(level: 0, category: "Draw", FormattableString.Invariant(line));
    }

    public static void Break()
    {
        if (Debugger.IsAttached)
            Debugger.Break();
    }

    public static void ClearConsole()
    {
        // Console.Clear can throw an IOException when the output goes to a file or pipe.
        if (!Console.IsOutputRedirected)
            Console.Clear();
    }
}
