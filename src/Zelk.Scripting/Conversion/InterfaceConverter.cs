using KeraLua;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Conversion;

/// <summary>A Lua table as the implementation of an interface.</summary>
internal sealed class InterfaceConverter<T> : ObjectConverter<T>
{
    protected override int MatchNative(LuaStack stack, int index, LuaType kind) =>
        kind == LuaType.Table ? Cost.CONVERTED : Cost.NO_MATCH;

    protected override T ReadNative(LuaStack stack, int index, LuaType kind) =>
        (T)((LuaTable)stack.Environment.References.At(stack, index)).ProxyOf(typeof(T));
}
