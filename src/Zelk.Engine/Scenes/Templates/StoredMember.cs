using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Zelk.Engine.Scenes;

/// <summary>
/// A member that templates set and copies carry: a public field or property that can be read and written, or one
/// marked <see cref="StoredAttribute"/>. Delegates are never stored.
/// </summary>
internal sealed record StoredMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags DECLARED =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, StoredMember[]> byType = new();

    /// <summary>The base type's first.</summary>
    public static StoredMember[] AllOf(Type type) => byType.GetOrAdd(type, static type =>
    [
        .. type.BaseType is null ? [] : AllOf(type.BaseType),
        .. DeclaredBy(type).Where(member => !member.Type.IsAssignableTo(typeof(Delegate))),
    ]);

    /// <summary>Case is ignored, so that a template need not know fields from properties.</summary>
    public static StoredMember? Find(Type type, string name) =>
        Array.FindLast(AllOf(type), member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    private static IEnumerable<StoredMember> DeclaredBy(Type type)
    {
        foreach (var field in type.GetFields(DECLARED))
        {
            if (!field.IsInitOnly && IsStored(field, field.IsPublic))
                yield return new(field.Name, field.FieldType, field.GetValue, field.SetValue);
        }

        foreach (var property in type.GetProperties(DECLARED))
        {
            if (property is { GetMethod: { } get, SetMethod: { } set }
                && get.GetParameters().Length == 0
                && get.GetBaseDefinition() == get
                && IsStored(property, get.IsPublic && set.IsPublic))
                yield return new(property.Name, property.PropertyType, property.GetValue, property.SetValue);
        }
    }

    private static bool IsStored(MemberInfo member, bool isPublic) =>
        isPublic ? !member.IsDefined(typeof(NotStoredAttribute)) : member.IsDefined(typeof(StoredAttribute));
}
