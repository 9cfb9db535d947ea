namespace Zelk.Scripting.Callbacks;

/// <summary>The base of the emitted classes through which a Lua table implements an interface.</summary>
internal abstract class TableProxy
{
    public LuaTable Table { get; set; } = null!;
}
