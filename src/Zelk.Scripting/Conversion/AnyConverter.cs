using KeraLua;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Conversion;

/// <summary>Where any object will do, each Lua value arrives in its plainest managed form.</summary>
internal sealed class AnyConverter : ObjectConverter<object>
{
    protected override int MatchObject(object? value) => value is null ? Cost.NO_MATCH : Cost.ANYTHING;

    protected override int MatchNative(LuaStack stack, int index, LuaType kind) =>
        kind is LuaType.Thread or LuaType.LightUserData ? Cost.NO_MATCH : Cost.ANYTHING;

    protected override object ReadNative(LuaStack stack, int index, LuaType kind) => kind switch
    {
        LuaType.Boolean => stack.BooleanAt(index),
        LuaType.Number when stack.IsInteger(index) => stack.IntegerAt(index),
        LuaType.Number => stack.NumberAt(index),
        LuaType.String => stack.TextAt(index),
        _ => stack.Environment.References.At(stack, index),
    };
}
