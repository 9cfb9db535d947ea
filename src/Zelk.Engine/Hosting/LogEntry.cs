namespace Zelk.Engine;

/// <summary>One line of the log. Only failures carry a stack trace.</summary>
public sealed record LogEntry(LogLevel Level, string Message, string StackTrace)
{
    public bool IsFailure => Level is LogLevel.Error or LogLevel.Exception;

    public override string ToString() => $"[{Level}] {Message}\n{StackTrace}".TrimEnd();
}
