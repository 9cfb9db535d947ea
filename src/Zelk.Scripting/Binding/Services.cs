using System.Collections;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Binding;

/// <summary>The managed functions that the prelude builds the root table and the metatables from.</summary>
internal static class Services
{
    /// <summary>In the order in which the prelude receives them.</summary>
    public static HostFunction[] All => [Find, Release, AreEqual, Describe, Enumerate, Advance, Overdue];

    /// <summary>A dotted path gives true for a namespace, a type, or nil.</summary>
    private static int Find(LuaStack stack)
    {
        string path = stack.TextAt(1);
        ScriptScope scope = stack.Environment.Scope;
        stack.Push<object?>(scope.IsNamespace(path) ? true : scope.FindType(path));
        return 1;
    }

    private static int Release(LuaStack stack)
    {
        stack.Environment.Objects.Release(stack, 1);
        return 0;
    }

    private static int AreEqual(LuaStack stack)
    {
        stack.PushBoolean(stack.ObjectAt(1)?.Equals(stack.ObjectAt(2)) ?? false);
        return 1;
    }

    private static int Describe(LuaStack stack)
    {
        stack.PushText(stack.ObjectAt(1)?.ToString() ?? "");
        return 1;
    }

    private static int Enumerate(LuaStack stack)
    {
        stack.Push(stack.ObjectAt(1) switch
        {
            IDictionary map => new Cursor(map.GetEnumerator(), IsMap: true),
            IEnumerable items => new Cursor(items.GetEnumerator(), IsMap: false),
            _ => throw new LuaException($"{stack.Describe(1)} is not a collection"),
        });
        return 1;
    }

    /// <summary>A cursor and a position give a map's next key and value, or that position and the next item.</summary>
    private static int Advance(LuaStack stack)
    {
        (IEnumerator items, bool isMap) = stack.Read<Cursor>(1, "cursor");
        if (!items.MoveNext())
            return 0;

        if (isMap && items is IDictionaryEnumerator entries)
        {
            stack.Push(entries.Key);
            stack.Push(entries.Value);
        }
        else
        {
            stack.PushCopy(2);
            stack.Push(items.Current);
        }

        return 2;
    }

    /// <summary>
    /// Counts the instructions that the hook passes, and gives nil while the call from the host is within its limit,
    /// else the text of the error that ends it.
    /// </summary>
    private static int Overdue(LuaStack stack)
    {
        if (stack.Environment.IsOverdue(stack.IntegerAt(1)))
            stack.PushText(stack.Environment.OverdueText);
        else
            stack.PushNil();
        return 1;
    }

    private sealed record Cursor(IEnumerator Items, bool IsMap);
}
