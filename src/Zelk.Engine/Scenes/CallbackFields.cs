using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Zelk.Engine.Scenes;

/// <summary>Makes a destroyed component forget the callbacks that others gave it.</summary>
/// <remarks>
/// A script that holds a button, and a button that holds the script's handler, form a circle through two heaps. No
/// collector sees all of it, so without this every closed window would stay in memory.
/// </remarks>
internal static class CallbackFields
{
    private const BindingFlags DECLARED =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> byType = new();

    public static void Clear(Component component)
    {
        foreach (var field in byType.GetOrAdd(component.GetType(), static type => [.. Of(type)]))
            field.SetValue(component, null);
    }

    private static IEnumerable<FieldInfo> Of(Type? type) =>
        type is null ? [] : type.GetFields(DECLARED).Where(IsPublicCallback).Concat(Of(type.BaseType));

    // The field behind an event has the event's name, and the one behind a property is called "<Name>k__BackingField".
    private static bool IsPublicCallback(FieldInfo field) =>
        field.FieldType.IsSubclassOf(typeof(Delegate)) && !field.IsInitOnly
        && field.DeclaringType!.GetMember(field.Name.TrimStart('<').Split('>')[0]).Length > 0;
}
