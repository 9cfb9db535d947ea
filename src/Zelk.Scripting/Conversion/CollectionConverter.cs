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
        TCollection collection = [.. ReadItems(stack, index)];
        return collection;
    }
}
