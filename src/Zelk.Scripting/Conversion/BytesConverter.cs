using KeraLua;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Conversion;

/// <summary>A byte array is a Lua string, copied byte for byte.</summary>
internal sealed class BytesConverter : ArrayConverter<byte>
{
    protected override int MatchNative(LuaStack stack, int index, LuaType kind) =>
        kind == LuaType.String ? Cost.CONVERTED : base.MatchNative(stack, index, kind);

    protected override byte[] ReadNative(LuaStack stack, int index, LuaType kind) =>
        kind == LuaType.String ? stack.BytesAt(index).ToArray() : base.ReadNative(stack, index, kind);
}
