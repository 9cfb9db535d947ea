using KeraLua;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Conversion;

/// <summary>A Lua function as a delegate.</summary>
internal sealed class DelegateConverter<T> : ObjectConverter<T>
{
    protected override int MatchNative(LuaStack stack, int index, LuaType kind) =>
        kind == LuaType.Function ? Cost.CLOSE : Cost.NO_MATCH;

    protected override T ReadNative(LuaStack stack, int index, LuaType kind) =>
        (T)((LuaFunction)stack.Environment.References.At(stack, index)).DelegateOf(typeof(T));
}
