/*
 * Sends messages, exceptions and debug drawing to the engine log or the debugger, but only while
 * GameSettings.isEnableLog is set. Apart from the empty asserts, the public methods wrap their
 * work in a delegate that ends up in IfDebug, which reads the setting and runs the delegate or
 * drops it. Message text is therefore put together only when it will be written.
 */
using System;
using System.Globalization;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using EngineLog = Zelk.Engine.Log;

namespace Zelk.Foundation;

/// <summary>The logging front end that asks the settings on every call, even for exceptions.</summary>
public static class Debug
{
    public static bool IsDebug() => GameSettings.Instance.isEnableLog;

    public static void Log(object? message, EngineObject? context = null) =>
        IfDebug(() => EngineLog.Info(About(context, message)));

    public static void LogWarning(object? message, EngineObject? context = null) =>
        IfDebug(() => EngineLog.Warning(About(context, message)));

    public static void LogError(object? message, EngineObject? context = null) =>
        IfDebug(() => EngineLog.Error(About(context, message)));

    public static void LogException(Exception exception, EngineObject? context = null) =>
        IfDebug(() => EngineLog.Exception(exception, context));

    public static void LogFormat(string formatStr, params object?[] _paras) =>
        IfDebug(() => EngineLog.Info(Expand(formatStr, _paras)));

    public static void LogWarningFormat(string message, params object?[] context) =>
        IfDebug(() => EngineLog.Warning(Expand(message, context)));

    public static void LogErrorFormat(string v, params object?[] args) =>
        IfDebug(() => EngineLog.Error(Expand(v, args)));

    public static void DrawLine(Vector3 start, Vector3 end) => DrawLine(start, end, Color.White);

    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0, bool depthTest = true) =>
        IfDebug(() => DebuggerLink.TraceLine(start, end, color, duration, depthTest));

    /// <summary>
    /// The direction is an offset, not an end point: start (1, 0, 0) with dir (0, 2, 0) draws to
    /// (1, 2, 0).
    /// </summary>
    public static void DrawRay(Vector3 start, Vector3 dir) => DrawLine(start, start + dir);

    public static void DrawRay(Vector3 start, Vector3 dir, Color color, float duration = 0, bool depthTest = true) =>
        DrawLine(start, start + dir, color, duration, depthTest);

    public static void Break() => IfDebug(DebuggerLink.Break);
    public static void DebugBreak() => IfDebug(DebuggerLink.Break);
    public static void ClearDeveloperConsole() => IfDebug(DebuggerLink.ClearConsole);

    /// <summary>Checks nothing: scripts may call it with any condition and go on.</summary>
    public static void Assert(bool message) { }

    /// <inheritdoc cref="Assert(bool)"/>
    public static void Assert(bool p1, string? p2) { }

    /// <summary>
    /// Callers still evaluate their arguments before this check; only the work inside the delegate
    /// is saved when logging is off.
    /// </summary>
    private static void IfDebug(Action work)
    {
        if (IsDebug())
            work();
    }

    /// <summary>
    /// The message goes in as an argument, not as the format, so braces in it are left as they are.
    /// </summary>
    private static object? About(EngineObject? context, object? message) =>
        context is null ? message : Expand("{0}\nin {1}", [message, context]);

    /// <summary>
    /// A placeholder without a matching argument throws FormatException, which reaches the caller
    /// of the log method.
    /// </summary>
    private static string Expand(string format, object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
