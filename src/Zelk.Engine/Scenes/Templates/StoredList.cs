using System;
using System.Collections;
using System.Collections.Generic;

namespace Zelk.Engine.Scenes;

/// <summary>Arrays and lists as stored members.</summary>
internal static class StoredList
{
    /// <summary>Null when the type is neither an array nor something that a list can be assigned to.</summary>
    public static Type? ItemType(Type type) => type switch
    {
        { IsSZArray: true } => type.GetElementType(),
        { GenericTypeArguments: [var item] } when type.IsAssignableFrom(ListOf(item)) => item,
        _ => null,
    };

    public static IList Create(Type type, object?[] items)
    {
        var array = Array.CreateInstance(ItemType(type)!, items.Length);
        for (int i = 0; i < items.Length; i++)
            array.SetValue(items[i], i);
        return type.IsArray ? array : (IList)Activator.CreateInstance(ListOf(ItemType(type)!), [array])!;
    }

    private static Type ListOf(Type item) => typeof(List<>).MakeGenericType(item);
}
