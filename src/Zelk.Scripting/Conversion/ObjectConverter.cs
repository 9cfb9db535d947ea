using System;
using System.Runtime.CompilerServices;
using KeraLua;
using Zelk.Scripting.Binding;
using Zelk.Scripting.Callbacks;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Conversion;

/// <summary>Objects and structs, held as userdata. Subclasses also make theirs from one of Lua's own values.</summary>
internal class ObjectConverter<T> : Converter<T>
{
    private readonly Type type = typeof(T);

    public sealed override int Match(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.UserData => MatchObject(stack.ObjectAt(index)),
        LuaType.Nil => type.IsValueType ? Cost.NO_MATCH : type == typeof(object) ? Cost.RELATED : Cost.CLOSE,
        var kind => MatchNative(stack, index, kind),
    };

    public sealed override T Read(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.UserData => (T)Unwrap(stack.ObjectAt(index))!,
        LuaType.Nil => default!,
        var kind => ReadNative(stack, index, kind),
    };

    /// <summary>What a value becomes in Lua depends on what it is, not on how it was declared.</summary>
    public sealed override void Push(LuaStack stack, T value)
    {
        object? boxed = value;
        switch (boxed)
        {
            case null:
                stack.PushNil();
                break;
            case string text:
                stack.PushText(text);
                break;
            case byte[] bytes when boxed.GetType() == typeof(byte[]):
                stack.PushBytes(bytes);
                break;
            case LuaReference reference:
                reference.Push(stack);
                break;
            case TableProxy proxy:
                proxy.Table.Push(stack);
                break;
            case Delegate { HasSingleTarget: true, Target: LuaFunction function }:
                function.Push(stack);
                break;
            case Type named when stack.Environment.Scope.CanName(named):
                stack.Environment.Objects.Push(stack, stack.Environment.Scope.Bind(named));
                break;
            case ValueType when Type.GetTypeCode(boxed.GetType()) is >= TypeCode.Boolean and <= TypeCode.Decimal:
                For(boxed.GetType()).PushBoxed(stack, boxed);
                break;
            default:
                // A struct that came in a box gets its own: a script may change it in place.
                stack.Environment.Objects.Push(stack, type.IsValueType ? boxed : RuntimeHelpers.GetObjectValue(boxed));
                break;
        }
    }

    protected virtual int MatchObject(object? value)
    {
        if (Unwrap(value) is not (T and { } match))
            return Cost.NO_MATCH;
        if (type.IsInterface)
            return Cost.RELATED;

        int cost = Cost.EXACT;
        for (Type? ancestor = match.GetType(); ancestor is not null && ancestor != type; ancestor = ancestor.BaseType)
            cost += Cost.CLOSE;
        return cost;
    }

    protected virtual int MatchNative(LuaStack stack, int index, LuaType kind) => Cost.NO_MATCH;

    protected virtual T ReadNative(LuaStack stack, int index, LuaType kind) =>
        throw new InvalidOperationException("A value was read without being matched.");

    private static object? Unwrap(object? value) => value is BoundType bound ? bound.Type : value;
}
