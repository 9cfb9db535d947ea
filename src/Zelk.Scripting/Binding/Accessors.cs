/*
 * Builds the overloads through which a script reads, assigns or subscribes to a member, as
 * expression trees that touch the member directly. Getter, Setter and Subscription first ask
 * CanRead and CanWrite, which both rest on ValueType, and answer null for a refusal. Otherwise
 * they pair a parameter list with a function from argument expressions to the operation; the
 * expressions arrive in the order of that list.
 */
using System;
using System.Linq;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zelk.Scripting.Binding;

/// <summary>Turns reading, assigning and subscribing to a member into calls. Null means "not allowed".</summary>
internal static class Accessors
{
    /// <summary>
    /// A property is judged by its first public accessor, so it must have one.
    /// </summary>
    public static bool IsStatic(MemberInfo member) => member switch
    {
        FieldInfo field => field.IsStatic,
        PropertyInfo property => property.GetAccessors()[0].IsStatic,
        EventInfo source => source.AddMethod!.IsStatic,
        MethodInfo method => method.IsStatic,
        _ => true,
    };

    /// <summary>
    /// An init accessor counts as no setter: the compiler marks its return value with
    /// IsExternalInit, and it may only run during construction.
    /// </summary>
    public static MethodInfo? PublicSetter(PropertyInfo property) =>
        property.GetSetMethod() is { } setter
        && !setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit))
            ? setter
            : null;

    public static Overload? Getter(MemberInfo member) => member switch
    {
        Type nested => new Overload([Parameter.TypeToken], _ => Expression.Constant(nested, typeof(Type))),
        _ when CanRead(member) => new Overload([Owner(member)], values => Access(member, values[0])),
        _ => null,
    };

    public static Overload? Setter(MemberInfo member) => CanWrite(member)
        ? new Overload(
            [Owner(member), new Parameter(ValueType(member)!, ParameterKind.Value)],
            values => Assign(Access(member, values[0]), values[1]))
        : null;

    /// <summary>Adds a handler to an event or to a field or property of a delegate type, or removes one.</summary>
    public static Overload? Subscription(MemberInfo member, bool adds)
    {
        if (member is EventInfo source)
            return Overload.Of(adds ? source.AddMethod! : source.RemoveMethod!);
        if (!CanRead(member) || !CanWrite(member) || ValueType(member) is not { } type)
            return null;
        if (!type.IsSubclassOf(typeof(Delegate)))
            return null;

        // The delegate type picks the two-argument Combine; its Method is then the static method
        // to call.
        Func<Delegate?, Delegate?, Delegate?> change = adds ? Delegate.Combine : Delegate.Remove;
        var handler = new Parameter(type, ParameterKind.Value);
        // A static member takes the handler alone, so values[0] is the handler there, which Access
        // ignores; values[^1] is the handler in both cases.
        return new Overload(IsStatic(member) ? [handler] : [Owner(member), handler], values =>
        {
            Expression handlers = Access(member, values[0]);
            // Combine and Remove return a plain Delegate, hence the conversion. Removing the last
            // handler stores null.
            return Assign(handlers, Expression.Convert(Expression.Call(change.Method, handlers, values[^1]), type));
        });
    }

    /// <summary>
    /// Null for indexers, events, methods and types that cannot cross, which makes them neither
    /// readable nor writable.
    /// </summary>
    private static Type? ValueType(MemberInfo member) => member switch
    {
        FieldInfo field when Parameter.CanCross(field.FieldType) => field.FieldType,
        PropertyInfo property when property.GetIndexParameters() is [] && Parameter.CanCross(property.PropertyType) =>
            property.PropertyType,
        _ => null,
    };

    private static bool CanRead(MemberInfo member) =>
        ValueType(member) is not null && (member is not PropertyInfo property || property.GetGetMethod() is not null);

    private static bool CanWrite(MemberInfo member) => ValueType(member) is not null && (member is PropertyInfo property
        ? PublicSetter(property) is not null
        : member is FieldInfo { IsInitOnly: false, IsLiteral: false });

    private static Parameter Owner(MemberInfo member) =>
        IsStatic(member) ? Parameter.TypeToken : new Parameter(member.DeclaringType!, ParameterKind.Receiver);

    private static MemberExpression Access(MemberInfo member, Expression owner) =>
        Expression.MakeMemberAccess(IsStatic(member) ? null : owner, member);

    /// <summary>
    /// An assignment has a value of its own; the void block hides it, so that CallCompiler pushes
    /// nothing.
    /// </summary>
    private static BlockExpression Assign(Expression target, Expression value) =>
        Expression.Block(typeof(void), Expression.Assign(target, value));
}
