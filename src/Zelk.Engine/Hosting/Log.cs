/*
 * Turns messages and exceptions into entries and hands them to the listeners before the logging
 * call returns. Write calls each listener through Guard, which sends a listener's exception back
 * into Write, so the two recurse up to a per-thread depth. Nothing is kept: an entry written while
 * nobody listens is lost.
 */
using System;
using System.Diagnostics;
using System.Threading;

namespace Zelk.Engine;

/// <summary>The engine's log. Any thread may write; listeners run on the writer's thread.</summary>
public static class Log
{
    /// <summary>
    /// Subscriptions go with the host's values, so those made before a host starts are dropped by
    /// its constructor.
    /// </summary>
    private static readonly HostLocal<Listeners> listeners = new(() => new Listeners());

    [ThreadStatic]
    private static int depth;

    public static event Action<LogEntry> Written
    {
        add => listeners.Value.Change(all => all + value);
        remove => listeners.Value.Change(all => all - value);
    }

    public static void Info(object? message) => Write(new LogEntry(LogLevel.Info, Text(message), ""));

    public static void Warning(object? message) => Write(new LogEntry(LogLevel.Warning, Text(message), ""));

    public static void Error(object? message) =>
        Write(new LogEntry(LogLevel.Error, Text(message), new StackTrace(skipFrames: 1).ToString()));

    public static void Exception(Exception exception, object? subject = null) => Write(new LogEntry(
        LogLevel.Exception,
        $"{exception.GetType().Name}: {exception.Message}" + (subject is null ? "" : $"\nin {subject}"),
        exception.InnerException is { } cause ? $"{exception.StackTrace}\n{cause}" : exception.StackTrace ?? ""));

    /// <summary>Runs the work and logs what it throws.</summary>
    public static void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>
    /// Invariant formatting keeps 1.5 as "1.5" under every culture.
    /// </summary>
    private static string Text(object? message) => FormattableString.Invariant($"{message ?? "null"}");

    private static void Write(LogEntry entry)
    {
        // A listener may log, or fail, in its turn; that must not go round for ever.
        const int MAX_DEPTH = 2;
        // A lone listener that throws every time runs twice per entry: at depth 0, then for its
        // own exception at depth 1; the next is dropped here.
        if (depth == MAX_DEPTH)
            return;

        depth++;
        foreach (var listener in Delegate.EnumerateInvocationList(listeners.Value.All))
            Guard(() => listener(entry));
        depth--;
    }

    private sealed class Listeners
    {
        private readonly Lock gate = new();

        public Action<LogEntry>? All { get; private set; }

        /// <summary>
        /// The lock keeps two simultaneous subscriptions from losing one; a Write under way keeps
        /// the list it read.
        /// </summary>
        public void Change(Func<Action<LogEntry>?, Action<LogEntry>?> change)
        {
            lock (gate)
                All = change(All);
        }
    }
}
