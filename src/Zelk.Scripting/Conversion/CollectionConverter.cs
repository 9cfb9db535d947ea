using System.Collections.Generic;
using KeraLua;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Conversion;

/// <summary>A Lua array as a list or a set, or as one of their interfaces.</summary>
internal sealed class CollectionConverter<T, TCollection, TItem> : SequenceConverter<T, TItem>
    where TCollection : T, ICollection<TItem>, new()
{
    protected override T ReadNative(LuaStack stack, int index, LuaType kind)
    {
        using var frame = new LuaFrame(stack);
        var (table, count) = FindItems(stack, frame, index);
        var collection = new TCollection();
        if (collection is List<TItem> list)
            list.Capacity = count;
        for (int i = 0; i < count; i++)
            collection.Add(ReadItem(stack, table, i + 1));
        return collection;
    }
}
