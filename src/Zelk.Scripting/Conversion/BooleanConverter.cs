using KeraLua;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Conversion;

/// <summary>Booleans, and nil as false. A number is refused: Lua would call 0 true.</summary>
internal sealed class BooleanConverter : Converter<bool>
{
    public override int Match(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.Boolean => Cost.EXACT,
        LuaType.Nil => Cost.CONVERTED,
        _ => Cost.NO_MATCH,
    };

    public override bool Read(LuaStack stack, int index) => stack.BooleanAt(index);

    public override void Push(LuaStack stack, bool value) => stack.PushBoolean(value);
}
