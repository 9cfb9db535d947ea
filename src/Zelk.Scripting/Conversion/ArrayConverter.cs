using System;
using KeraLua;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Conversion;

/// <summary>A Lua array, or the last arguments of a call, as an array.</summary>
internal class ArrayConverter<TItem> : SequenceConverter<TItem[], TItem>, IRestConverter
{
    public int MatchRest(LuaStack stack, int first, int last)
    {
        if (IsWholeArray(stack, first, last))
            return Match(stack, first);

        int total = Cost.CLOSE;
        for (int index = first; index <= last; index++)
        {
            int cost = Converter<TItem>.Instance.Match(stack, index);
            if (cost == Cost.NO_MATCH)
                return cost;
            total += cost;
        }

        return total;
    }

    public TItem[] ReadRest(LuaStack stack, int first, int last)
    {
        if (IsWholeArray(stack, first, last))
            return Read(stack, first);

        var items = new TItem[Math.Max(last - first + 1, 0)];
        for (int i = 0; i < items.Length; i++)
            items[i] = Converter<TItem>.Instance.Read(stack, first + i);
        return items;
    }

    protected override TItem[] ReadNative(LuaStack stack, int index, LuaType kind)
    {
        using var frame = new LuaFrame(stack);
        var (table, count) = FindItems(stack, frame, index);
        var items = new TItem[count];
        for (int i = 0; i < count; i++)
            items[i] = ReadItem(stack, table, i + 1);
        return items;
    }

    // A lone table that could be an item is one: a window's single argument must not be taken apart.
    private static bool IsWholeArray(LuaStack stack, int first, int last) => first == last
        && (stack.ObjectAt(first) is TItem[] || Converter<TItem>.Instance.Match(stack, first) == Cost.NO_MATCH);
}
