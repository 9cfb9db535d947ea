using System;
using System.Reflection;

namespace Battle.View.Tests;

/// <summary>Implements an interface of properties with those of some objects, as a script does with a table.</summary>
internal class Stub : DispatchProxy
{
    private object[] sources = [];

    /// <summary>The first source with a property of that name answers; without one, it is null or 0.</summary>
    public static T Of<T>(params object[] sources)
    {
        var stub = Create<T, Stub>();
        ((Stub)(object)stub!).sources = sources;
        return stub;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        foreach (object source in sources)
        {
            if (source.GetType().GetMethod(targetMethod!.Name) is { } getter)
                return getter.Invoke(source, null);
        }
        return targetMethod!.ReturnType.IsValueType ? Activator.CreateInstance(targetMethod.ReturnType) : null;
    }
}
