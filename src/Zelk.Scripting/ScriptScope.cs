using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.ComponentModel;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using Zelk.Scripting.Binding;

namespace Zelk.Scripting;

/// <summary>What scripts may reach: the public types and members of some assemblies.</summary>
/// <remarks>
/// <c>[Browsable(false)]</c> hides a public type or member. The scope keeps the code compiled for each member, so
/// environments that follow one another should share one.
/// </remarks>
public sealed class ScriptScope
{
    /// <summary>The global under which scripts find the types.</summary>
    public const string ROOT_TABLE = "Api";

    private readonly HashSet<Assembly> assemblies;
    private readonly HashSet<string> namespaces;
    private readonly ILookup<string, Type> typesByPath;
    private readonly ILookup<string, MethodInfo> extensions;
    private readonly ConcurrentDictionary<Type, TypeSurface> instanceSurfaces = [];
    private readonly ConcurrentDictionary<Type, BoundType> boundTypes = [];

    /// <param name="hasSimpleNames">Picks the namespaces whose types also stand directly in the root table.</param>
    public ScriptScope(IEnumerable<Assembly> assemblies, Func<string, bool> hasSimpleNames)
    {
        this.assemblies = [.. assemblies];
        Type[] types =
        [
            .. this.assemblies.SelectMany(assembly => assembly.GetExportedTypes())
                .Where(type => !type.IsNested && CanName(type)),
        ];

        namespaces = [.. types.SelectMany(type => WithParents(type.Namespace))];
        typesByPath = types.SelectMany(PathsOf, (type, path) => (type, path))
            .ToLookup(entry => entry.path, entry => entry.type);
        extensions = types.Where(type => type.IsDefined(typeof(ExtensionAttribute)))
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(method => method.IsDefined(typeof(ExtensionAttribute)) && !IsHidden(method))
            .ToLookup(method => method.Name);

        IEnumerable<string> PathsOf(Type type) =>
            type.Namespace is { } name && hasSimpleNames(name) ? [type.FullName!, type.Name] : [type.FullName!];
    }

    internal static bool IsHidden(MemberInfo member) =>
        member.GetCustomAttribute<BrowsableAttribute>() is { Browsable: false };

    internal bool IsNamespace(string path) => namespaces.Contains(path);

    internal Type? FindType(string path) => typesByPath[path].ToArray() switch
    {
        [] => null,
        [Type only] => only,
        var several => throw new LuaException(
            $"{path} is ambiguous: write {string.Join(" or ", several.Select(t => $"{ROOT_TABLE}.{t.FullName}"))}"),
    };

    internal IEnumerable<MethodInfo> ExtensionsNamed(string name) => extensions[name];

    /// <summary>Whether scripts may hold the type itself: construct it, use its statics, pass it on.</summary>
    internal bool CanName(Type type) =>
        assemblies.Contains(type.Assembly) && type.IsVisible && !type.ContainsGenericParameters
        && !type.IsByRefLike && !type.HasElementType && !IsHidden(type);

    /// <summary>Whether scripts may use the members that the type declares, on an object they were given.</summary>
    internal bool CanUse(Type type)
    {
        Type definition = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        bool isCollection = definition.Namespace == typeof(List<>).Namespace;
        return (isCollection || assemblies.Contains(type.Assembly))
            && definition.IsVisible && !type.IsArray && !IsHidden(definition);
    }

    internal BoundType Bind(Type type) => boundTypes.GetOrAdd(type, static (key, scope) => new(scope, key), this);

    internal TypeSurface SurfaceOf(object value) => value is BoundType bound
        ? bound.Statics
        : instanceSurfaces.GetOrAdd(value.GetType(), static (key, scope) => new(scope, key, isStatic: false), this);

    private static IEnumerable<string> WithParents(string? name)
    {
        for (; !string.IsNullOrEmpty(name); name = name[..Math.Max(name.LastIndexOf('.'), 0)])
            yield return name;
    }
}
