/*
 * Picks the closed form of a generic method that fits the call on the stack. For looks for a full
 * set of type tokens, searches the forms closed so far, and only then lets Close build another.
 * Refusals are remembered as null overloads, so a failing combination is tried once.
 */
using System;
using System.Linq;
using System.Reflection;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Binding;

/// <summary>A generic method. Its type arguments lead the call; left out, each is its own constraint.</summary>
internal sealed class GenericMethod(MethodInfo definition, bool isExtension) : IOverloadSource
{
    private readonly Type[] parameters = definition.GetGenericArguments();
    /// <summary>
    /// Slot 1 holds the receiver of an instance or extension method, which moves the tokens to slot
    /// 2.
    /// </summary>
    private readonly int firstToken = definition.IsStatic && !isExtension ? 1 : 2;
    private (Type[] Given, Overload? Overload)[] closed = [];

    public Overload? For(LuaStack stack, int count)
    {
        // All or nothing: with two type parameters and one token, the call counts as having none
        // and matches the entry whose Given is empty.
        int tokens = HasTokens(stack, count) ? parameters.Length : 0;
        foreach ((Type[] known, Overload? overload) in closed)
        {
            if (known.Length == tokens && AreTokens(stack, known))
                return overload;
        }

        var given = new Type[tokens];
        for (int i = 0; i < tokens; i++)
            given[i] = Token(stack, i)!;

        Overload? created = Close(given);
        closed = [.. closed, (given, created)];
        return created;
    }

    public override string ToString() => $"({string.Join(", ", parameters.Select(type => $"type {type.Name}"))}, ...)";

    private Type? Token(LuaStack stack, int position) => (stack.ObjectAt(firstToken + position) as BoundType)?.Type;

    private bool HasTokens(LuaStack stack, int count)
    {
        int found = 0;
        while (found < parameters.Length && firstToken + found <= count && Token(stack, found) is not null)
            found++;
        return found == parameters.Length;
    }

    private bool AreTokens(LuaStack stack, Type[] types)
    {
        int same = 0;
        while (same < types.Length && Token(stack, same) == types[same])
            same++;
        return same == types.Length;
    }

    private Overload? Close(Type[] given)
    {
        // Without tokens, "where T : Widget" gives Widget, and an unconstrained T gives object.
        Type[] arguments = given.Length > 0
            ? given
            : [.. parameters.Select(type => type.GetGenericParameterConstraints().FirstOrDefault() ?? typeof(object))];
        // A constraint such as IComparable<T> still names a type parameter, so it cannot stand in
        // for one.
        if (arguments.Any(type => type.ContainsGenericParameters))
            return null;

        try
        {
            return Overload.Of(definition.MakeGenericMethod(arguments), isExtension, given.Length);
        }
        catch (ArgumentException)
        {
            // Reflection has no other way to ask whether the constraints hold.
            return null;
        }
    }
}
