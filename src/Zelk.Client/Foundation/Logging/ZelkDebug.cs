/*
 * Writes messages, optionally tagged with a class name and wrapped in a colour, to the engine log.
 * The tagging and colouring methods add their decoration and end in the plain Log, whose call to
 * Write checks the switch; LogWarning and LogError go to Write directly. Exceptions, LogFormat and
 * the debugger aids bypass the switch, whereas in Debug the setting governs them too.
 */
using System;
using System.Globalization;
using System.Runtime.CompilerServices;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using EngineLog = Zelk.Engine.Log;

namespace Zelk.Foundation;

/// <summary>The logging front end with class tags and colours. Its switch starts off.</summary>
public static class ZelkDebug
{
    /// <summary>
    /// The setter changes the flag inside the box, so the box itself need not be replaced.
    /// </summary>
    private static readonly HostLocal<StrongBox<bool>> enableDebug = new(() => new StrongBox<bool>(false));

    public static bool EnableDebug { get => enableDebug.Value.Value; set => enableDebug.Value.Value = value; }

    public static void Log(string? context) => Write(EngineLog.Info, context);
    /// <summary>
    /// The tag is built before the switch is read, so obj must not be null even while logging is
    /// off.
    /// </summary>
    public static void Log(object obj, string? context) => Log(Tagged(obj, context));
    public static void LogCG(string? context) => Log($"<color=Green>{context}</color>");
    /// <summary>
    /// Tags first and colours second, so that the class name is coloured too.
    /// </summary>
    public static void LogCG(object obj, string? context) => LogCG(Tagged(obj, context));
    public static void LogCR(string? context) => Log($"<color=#d04545>{context}</color>");
    public static void LogCR(object obj, string? context) => LogCR(Tagged(obj, context));
    public static void LogCB(string? context) => Log($"<color=#FFAD00FF>{context}</color>");
    public static void LogWarning(string? context) => Write(EngineLog.Warning, context);
    public static void LogError(string? context) => Write(EngineLog.Error, context);

    // The rest works whatever the switch says.

    public static void LogException(Exception exception, EngineObject? context = null) =>
        EngineLog.Exception(exception, context);

    /// <summary>
    /// A placeholder without an argument throws FormatException to the caller here, where KQDebug
    /// would log the raw text.
    /// </summary>
    public static void LogFormat(string format, params object?[] args) =>
        EngineLog.Info(string.Format(CultureInfo.InvariantCulture, format, args));

    public static void DrawLine(Vector3 start, Vector3 end) => DrawLine(start, end, Color.White);

    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0, bool depthTest = true) =>
        DebuggerLink.TraceLine(start, end, color, duration, depthTest);

    public static void DrawRay(Vector3 start, Vector3 dir) => DrawLine(start, start + dir);

    public static void DrawRay(Vector3 start, Vector3 dir, Color color, float duration = 0, bool depthTest = true) =>
        DrawLine(start, start + dir, color, duration, depthTest);

    public static void Break() => DebuggerLink.Break();
    public static void DebugBreak() => DebuggerLink.Break();
    public static void ClearDeveloperConsole() => DebuggerLink.ClearConsole();

    /// <summary>
    /// Uses the runtime class, not the declared type: a BezierMove held as a CurveMover, with
    /// "late", gives "[BezierMove] late".
    /// </summary>
    private static string Tagged(object obj, string? context) => $"[{obj.GetType().Name}] {context}";

    private static void Write(Action<object?> level, string? context)
    {
        if (EnableDebug)
            level(context);
    }
}
