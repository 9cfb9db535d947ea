using System;

namespace Zelk.Scripting;

/// <summary>An error of a script. If it began as an exception in C#, that is the inner exception.</summary>
public sealed class LuaException(string error, string traceback = "", Exception? cause = null)
    : Exception(traceback.Length == 0 ? error : $"{error}\n{traceback}", cause)
{
    /// <summary>The message without the traceback, as <c>pcall</c> would return it.</summary>
    public string Error => error;

    /// <summary>The script's call stack; empty when no script was running.</summary>
    public string Traceback => traceback;
}
