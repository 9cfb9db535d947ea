using KeraLua;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Conversion;

/// <summary>UTF-8 text. As everywhere in Lua, a number will do.</summary>
internal sealed class StringConverter : ObjectConverter<string>
{
    protected override int MatchNative(LuaStack stack, int index, LuaType kind) => kind switch
    {
        LuaType.String => Cost.EXACT,
        LuaType.Number => Cost.LAST_RESORT,
        _ => Cost.NO_MATCH,
    };

    protected override string ReadNative(LuaStack stack, int index, LuaType kind) => stack.TextAt(index);
}
