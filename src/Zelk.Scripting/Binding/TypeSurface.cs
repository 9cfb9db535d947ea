using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting.Binding;

/// <summary>The members that scripts see on the instances of a type, or on the type itself.</summary>
/// <remarks>An object of an internal or foreign type shows what its reachable bases and interfaces declare.</remarks>
internal sealed class TypeSurface(ScriptScope scope, Type type, bool isStatic)
{
    private const string CALL = "()";
    private const string READ_ITEM = "get_Item";
    private const string WRITE_ITEM = "set_Item";
    private const string SUBSCRIBE = "add_";
    private const string UNSUBSCRIBE = "remove_";
    private const string OPERATOR = "op_";

    private readonly ConcurrentDictionary<string, OverloadSet?[]> bound = [];
    private ILookup<string, MemberInfo>? members;

    public string Name { get; } = TypeName.Of(type);

    public bool IsIndexedByText =>
        Indexers().Any(indexer => indexer.GetIndexParameters()[0].ParameterType.IsAssignableFrom(typeof(string)));

    private ILookup<string, MemberInfo> Members => members ??= FindMembers();

    /// <summary>For the prelude: a name gives its method, getter and setter, each of which may be nil.</summary>
    public int Bind(LuaStack stack)
    {
        string name = stack.TextAt(1);
        if (!bound.TryGetValue(name, out OverloadSet?[]? roles))
        {
            string title = name == CALL ? Name : $"{Name}.{name}";
            roles =
            [
                OverloadSet.Of(title, Methods(name)),
                OverloadSet.Of(title, Members[name].Select(Accessors.Getter).OfType<Overload>().Take(1)),
                OverloadSet.Of(title, Members[name].Select(Accessors.Setter).OfType<Overload>().Take(1)),
            ];

            // Every key of a map is tried as a name first, so misses are not remembered.
            if (roles.All(role => role is null))
                return 0;
            bound[name] = roles;
        }

        foreach (OverloadSet? role in roles)
        {
            if (role is null)
                stack.PushNil();
            else
                stack.Environment.Functions.Push(stack, role.Invoke);
        }

        return roles.Length;
    }

    private IEnumerable<IOverloadSource?> Methods(string name) => name switch
    {
        CALL when isStatic => Constructors(),
        CALL when type.IsSubclassOf(typeof(Delegate)) => [Overload.Of(type.GetMethod(nameof(Action.Invoke))!)],
        READ_ITEM => Indexers().Select(indexer => indexer.GetGetMethod()).OfType<MethodInfo>().SelectMany(Forms),
        WRITE_ITEM => Indexers().Select(Accessors.PublicSetter).OfType<MethodInfo>().SelectMany(Forms),
        _ => [.. Members[name].OfType<MethodInfo>().SelectMany(Forms), .. Extensions(name), .. Subscriptions(name)],
    };

    private static IEnumerable<IOverloadSource?> Forms(MethodInfo method) => Forms(method, isExtension: false);

    private static IEnumerable<IOverloadSource?> Forms(MethodInfo method, bool isExtension) =>
        method.IsGenericMethodDefinition
            ? [new GenericMethod(method, isExtension)]
            : [Overload.Of(method, isExtension)];

    private IEnumerable<IOverloadSource?> Constructors()
    {
        if (type.IsAbstract || type.IsSubclassOf(typeof(Delegate)))
            return [];

        IEnumerable<Overload?> declared =
            type.GetConstructors().Where(constructor => !ScriptScope.IsHidden(constructor)).Select(Overload.Of);
        return type.IsValueType ? declared.Append(Overload.OfDefault(type)) : declared;
    }

    private IEnumerable<PropertyInfo> Indexers() => Members.SelectMany(named => named).OfType<PropertyInfo>()
        .Where(property => property.GetIndexParameters().Length > 0);

    private IEnumerable<IOverloadSource?> Extensions(string name) => scope.ExtensionsNamed(name)
        .Where(method => !isStatic && Extends(method.GetParameters()[0].ParameterType))
        .SelectMany(method => Forms(method, isExtension: true));

    private bool Extends(Type receiver) => receiver.IsGenericParameter
        ? receiver.GetGenericParameterConstraints().All(constraint => constraint.IsAssignableFrom(type))
        : (receiver.IsByRef ? receiver.GetElementType()! : receiver).IsAssignableFrom(type);

    private IEnumerable<IOverloadSource?> Subscriptions(string name)
    {
        bool adds = name.StartsWith(SUBSCRIBE, StringComparison.Ordinal);
        return adds || name.StartsWith(UNSUBSCRIBE, StringComparison.Ordinal)
            ? Members[name[(adds ? SUBSCRIBE : UNSUBSCRIBE).Length..]].Select(m => Accessors.Subscription(m, adds))
            : [];
    }

    private ILookup<string, MemberInfo> FindMembers()
    {
        const BindingFlags DECLARED = BindingFlags.Public | BindingFlags.DeclaredOnly;
        IEnumerable<MemberInfo> found = Lineage().Where(scope.CanUse)
            .SelectMany(owner => owner.GetMembers(DECLARED | BindingFlags.Static | BindingFlags.Instance))
            .Where(Belongs);
        if (type.IsArray)
            found = found.Append(typeof(Array).GetProperty(nameof(Array.Length))!);

        // The text of a member is its signature: hiding an override or an implementation hides what it stands for.
        return found.GroupBy(member => member.ToString())
            .Where(same => !same.Any(ScriptScope.IsHidden))
            .SelectMany(same => same.First() is MethodInfo ? same.Take(1) : same)
            .ToLookup(member => member.Name);
    }

    private bool Belongs(MemberInfo member) => member switch
    {
        MethodInfo { IsSpecialName: true } method =>
            !isStatic && method.Name.StartsWith(OPERATOR, StringComparison.Ordinal),
        Type nested => isStatic && scope.CanName(nested),
        ConstructorInfo => false,
        _ => Accessors.IsStatic(member) == isStatic,
    };

    private IEnumerable<Type> Lineage()
    {
        for (Type? ancestor = type; ancestor is not null; ancestor = ancestor.BaseType)
            yield return ancestor;

        foreach (Type contract in isStatic ? [] : type.GetInterfaces())
            yield return contract;
    }
}
