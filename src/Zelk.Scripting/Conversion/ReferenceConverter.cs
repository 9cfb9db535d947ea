using KeraLua;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Conversion;

/// <summary>A table or a function as it is.</summary>
internal sealed class ReferenceConverter<T>(LuaType wanted) : ObjectConverter<T>
    where T : LuaReference
{
    protected override int MatchNative(LuaStack stack, int index, LuaType kind) =>
        kind == wanted ? Cost.EXACT : Cost.NO_MATCH;

    protected override T ReadNative(LuaStack stack, int index, LuaType kind) =>
        (T)stack.Environment.References.At(stack, index);
}
