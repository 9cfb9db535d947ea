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

    /// <summary>Where the items are and how many. Those behind a metatable last as long as the frame.</summary>
    protected static (int Table, int Count) FindItems(LuaStack stack, in LuaFrame frame, int index)
    {
        if (!stack.HasMetatable(index))
            return (index, stack.RawLengthAt(index));

        stack.PushRegistered(stack.Environment.Prelude.Items);
        stack.PushCopy(index);
        frame.Call(2);
        return (frame.First, frame.Result<int>(1));
    }

    protected static TItem ReadItem(LuaStack stack, int table, int position)
    {
        stack.PushRawItem(table, position);
        var item = stack.Read<TItem>(stack.Top, "list item");
        stack.Pop();
        return item;
    }
}
