using System.Collections.Generic;
using KeraLua;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Conversion;

/// <summary>Copies a Lua table into a map in key order: Lua's own order differs from run to run.</summary>
internal sealed class MapConverter<T, TKey, TValue> : ObjectConverter<T>
    where TKey : notnull
{
    protected override int MatchNative(LuaStack stack, int index, LuaType kind) =>
        kind != LuaType.Table ? Cost.NO_MATCH : stack.RawLengthAt(index) == 0 ? Cost.CLOSE : Cost.ANYTHING - 1;

    protected override T ReadNative(LuaStack stack, int index, LuaType kind)
    {
        using var frame = new LuaFrame(stack);
        stack.PushRegistered(stack.Environment.Prelude.SortedEntries);
        stack.PushCopy(index);
        frame.Call(2);

        (int keys, int values) = (frame.First, frame.First + 1);
        int count = stack.RawLengthAt(keys);
        var map = new Dictionary<TKey, TValue>(count);
        for (int i = 1; i <= count; i++)
        {
            stack.PushRawItem(keys, i);
            stack.PushRawItem(values, i);
            map.Add(stack.Read<TKey>(stack.Top - 1, "map key"), stack.Read<TValue>(stack.Top, "map value"));
            stack.Pop(2);
        }

        return (T)(object)map;
    }
}
