/*
 * Runs the embedded Lua chunk against a new machine and keeps a registry reference to each helper
 * it exports. The chunk receives the root table's name and the host functions as arguments and
 * returns one table, whose fields the constructor registers. LuaEnvironment and LuaTable later
 * push those references to call the helpers. The environment must set its Functions before
 * constructing this, because the host functions are pushed through them.
 */
using System;
using System.IO;
using KeraLua;
using Zelk.Scripting.Binding;

namespace Zelk.Scripting.Interop;

/// <summary>Runs Prelude.lua, the Lua half of the binding, and holds the registry references to its exports.</summary>
internal sealed class Prelude
{
    private static readonly byte[] Source = ReadSource();

    public Prelude(Lua machine, LuaStack stack)
    {
        if (machine.LoadBuffer(Source, "=binding") != LuaStatus.OK)
            throw new LuaException(stack.TextAt(-1));

        stack.PushText(ScriptScope.ROOT_TABLE);
        HostFunction[] services = Services.All;
        // Arguments reach the chunk by position: the root table's name first, then the services in
        // the order of Services.All.
        foreach (HostFunction service in services)
            stack.Environment.Functions.Push(stack, service);
        // The call consumes the chunk and its arguments, so three services make four arguments,
        // and leaves one value: the export table or the error.
        if (machine.PCall(1 + services.Length, 1, 0) != LuaStatus.OK)
            throw new LuaException(stack.TextAt(-1));

        // Each property's name is also the key looked up in the Lua table, so renaming one means
        // renaming the export in Prelude.lua.
        DescribeError = Export(nameof(DescribeError));
        Failure = Export(nameof(Failure));
        Userdata = Export(nameof(Userdata));
        NewMetatable = Export(nameof(NewMetatable));
        Get = Export(nameof(Get));
        Set = Export(nameof(Set));
        Items = Export(nameof(Items));
        SortedEntries = Export(nameof(SortedEntries));
        NewChunkTable = Export(nameof(NewChunkTable));
        Run = Export(nameof(Run));
        AddLoader = Export(nameof(AddLoader));
        Collect = Export(nameof(Collect));
        stack.Pop();

        int Export(string name)
        {
            stack.PushRawField(stack.Top, name);
            return stack.Register();
        }
    }

    public int DescribeError { get; }
    public int Failure { get; }
    public int Userdata { get; }
    public int NewMetatable { get; }
    public int Get { get; }
    public int Set { get; }
    public int Items { get; }
    public int SortedEntries { get; }
    public int NewChunkTable { get; }
    public int Run { get; }
    public int AddLoader { get; }
    public int Collect { get; }

    private static byte[] ReadSource()
    {
        using Stream stream = typeof(Prelude).Assembly.GetManifestResourceStream("Prelude.lua")
            ?? throw new InvalidOperationException("The assembly lacks its prelude.");
        byte[] source = new byte[stream.Length];
        stream.ReadExactly(source);
        return source;
    }
}
