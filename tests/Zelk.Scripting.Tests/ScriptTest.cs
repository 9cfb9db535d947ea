using System;
using System.Globalization;

namespace Zelk.Scripting.Tests;

/// <summary>A fresh environment whose scripts reach the types in the folder Samples.</summary>
public abstract class ScriptTest : IDisposable
{
    protected static readonly ScriptScope Scope = new(
        [typeof(ScriptTest).Assembly], name => name.StartsWith("Zelk.Scripting.Tests.", StringComparison.Ordinal));

    protected LuaEnvironment Lua { get; } = new(Scope);

    public void Dispose() => Lua.Dispose();

    protected LuaException Failure(string source) => Assert.Throws<LuaException>(() => Lua.Run(source));

    /// <summary>The usual count of a stress test, or the one given in an environment variable for a long run.</summary>
    protected static int Count(string variable, int usual) =>
        Environment.GetEnvironmentVariable(variable) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : usual;
}
