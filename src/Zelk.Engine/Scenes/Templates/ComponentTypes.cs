using System;
using System.Collections.Concurrent;
using System.Linq;
using System.Reflection;

namespace Zelk.Engine.Scenes;

/// <summary>Finds component types by name, in the engine and in every loaded assembly that is built on it.</summary>
public static class ComponentTypes
{
    private static readonly ConcurrentDictionary<Assembly, ILookup<string, Type>> byAssembly = new();

    /// <summary>The types of that simple or full name; more than one means that the name is ambiguous.</summary>
    public static Type[] Named(string name)
    {
        string simpleName = name[(name.LastIndexOf('.') + 1)..];
        return
        [
            .. AppDomain.CurrentDomain.GetAssemblies()
                .SelectMany(assembly => byAssembly.GetOrAdd(assembly, Scan)[simpleName])
                .Where(type => name == simpleName || name == type.FullName),
        ];
    }

    internal static bool CanCreate(Type type) =>
        type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.ContainsGenericParameters
        && type != typeof(Transform);

    private static ILookup<string, Type> Scan(Assembly assembly)
    {
        var engine = typeof(Component).Assembly;
        var references = assembly.IsDynamic ? [] : assembly.GetReferencedAssemblies();
        bool usesEngine = assembly == engine || references.Any(used => used.Name == engine.GetName().Name);
        return (usesEngine ? assembly.GetTypes() : []).Where(CanCreate).ToLookup(type => type.Name);
    }
}
