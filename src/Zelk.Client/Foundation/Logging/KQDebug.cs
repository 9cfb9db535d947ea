/*
 * Writes formatted messages to the engine log while a switch is on. The string methods pass the
 * engine method for their level to Write, which checks the switch before Expand fills in the
 * parameters. Exceptions bypass the switch, so what EventNotifyMgr catches from a handler is
 * reported even when it is off.
 */
using System;
using System.Globalization;
using System.Runtime.CompilerServices;
using Zelk.Engine;
using EngineLog = Zelk.Engine.Log;

namespace Zelk.Foundation;

/// <summary>The logging front end with format parameters. Its switch starts on.</summary>
public static class KQDebug
{
    private static readonly HostLocal<StrongBox<bool>> mEnableDebug = new(() => new StrongBox<bool>(true));

    public static bool EnableDebug { private get => mEnableDebug.Value.Value; set => mEnableDebug.Value.Value = value; }

    public static void Log(string? message, params object?[]? paras) => Write(EngineLog.Info, message, paras);
    public static void LogWarning(string? message, params object?[]? paras) => Write(EngineLog.Warning, message, paras);
    public static void LogError(string? message, params object?[]? paras) => Write(EngineLog.Error, message, paras);

    /// <summary>
    /// Serves a single value not typed as a string, which reaches the engine log without any
    /// formatting.
    /// </summary>
    public static void LogError<T>(T message)
    {
        if (EnableDebug)
            EngineLog.Error(message);
    }

    /// <summary>Writes whatever the switch says.</summary>
    public static void LogException(Exception exception) => EngineLog.Exception(exception);

    private static void Write(Action<object?> level, string? message, object?[]? paras)
    {
        // A null array skips formatting but an empty one does not: "{{" logged without parameters
        // comes out as "{".
        if (EnableDebug)
            level(message is null || paras is null ? message : Expand(message, paras));
    }

    /// <summary>
    /// "a {0}" with 5 gives "a 5"; with no parameters the format fails and "a {0}" is logged
    /// unchanged.
    /// </summary>
    private static string Expand(string message, object?[] paras)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, message, paras);
        }
        catch (FormatException)
        {
            // Text from outside may hold braces of its own.
            return message;
        }
    }
}
