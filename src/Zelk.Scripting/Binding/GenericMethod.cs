using System;
using System.Collections.Concurrent;
using System.Linq;
using System.Reflection;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Binding;

/// <summary>A generic method. Its type arguments lead the call; left out, each is its own constraint.</summary>
internal sealed class GenericMethod(MethodInfo definition, bool isExtension) : IOverloadSource
{
    private readonly Type[] parameters = definition.GetGenericArguments();
    private readonly int firstToken = definition.IsStatic && !isExtension ? 1 : 2;
    private readonly ConcurrentDictionary<string, Overload?> closed = [];

    public Overload? For(LuaStack stack, int count)
    {
        Type[] given =
        [
            .. Enumerable.Range(firstToken, parameters.Length).Where(index => index <= count)
                .Select(stack.ObjectAt).OfType<BoundType>().Select(bound => bound.Type),
        ];
        if (given.Length < parameters.Length)
            given = [];

        return closed.GetOrAdd(string.Join(' ', given.Select(type => type.FullName)), _ => Close(given));
    }

    public override string ToString() => $"({string.Join(", ", parameters.Select(type => $"type {type.Name}"))}, ...)";

    private Overload? Close(Type[] given)
    {
        Type[] arguments = given.Length > 0
            ? given
            : [.. parameters.Select(type => type.GetGenericParameterConstraints().FirstOrDefault() ?? typeof(object))];
        try
        {
            MethodInfo method = definition.MakeGenericMethod(arguments);
            return method.ContainsGenericParameters ? null : Overload.Of(method, isExtension, given.Length);
        }
        catch (ArgumentException)
        {
            // Reflection has no other way to ask whether the constraints hold.
            return null;
        }
    }
}
