using KeraLua;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Conversion;

/// <summary>Copies the items 1 to #t of a Lua table.</summary>
internal abstract class SequenceConverter<T, TItem> : ObjectConverter<T>
{
    protected override int MatchNative(LuaStack stack, int index, LuaType kind)
    {
        if (kind != LuaType.Table)
            return Cost.NO_MATCH;

        // The first item tells overloads apart; the others are checked as they are read.
        stack.Reserve(1);
        bool isEmpty = stack.PushRawItem(index, 1) == LuaType.Nil;
        int cost = isEmpty ? Cost.RELATED : Converter<TItem>.Instance.Match(stack, stack.Top);
        stack.Pop();
        return cost == Cost.NO_MATCH ? Cost.LAST_RESORT : Cost.CLOSE + cost / 2;
    }

    protected static TItem[] ReadItems(LuaStack stack, int table)
    {
        using var frame = new LuaFrame(stack);
        int count = stack.RawLengthAt(table);
        if (stack.HasMetatable(table))
        {
            stack.PushRegistered(stack.Environment.Prelude.Items);
            stack.PushCopy(table);
            frame.Call(2);
            (table, count) = (frame.First, frame.Result<int>(1));
        }

        var items = new TItem[count];
        for (int i = 0; i < count; i++)
        {
            stack.PushRawItem(table, i + 1);
            items[i] = stack.Read<TItem>(stack.Top, "list item");
            stack.Pop();
        }

        return items;
    }
}
