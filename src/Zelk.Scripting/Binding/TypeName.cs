using System;
using System.Linq;

namespace Zelk.Scripting.Binding;

/// <summary>Short type names for error messages.</summary>
internal static class TypeName
{
    public static string Of(Type type) => type.IsGenericType
        ? $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GetGenericArguments().Select(Of))}>"
        : type.Name;
}
