using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Reflection;

namespace Battle.Tests;

/// <summary>Calls in order, as text such as <c>OnHpChg(2, 750, 1)</c>; units appear as their ids.</summary>
internal sealed class CallLog : List<string>
{
    /// <summary>An implementation of any interface that writes every call into this log.</summary>
    public T Record<T>(string prefix = "")
    {
        var recorder = DispatchProxy.Create<T, Recorder>();
        ((Recorder)(object)recorder!).onCall = (name, arguments) => Write(prefix + name, arguments);
        return recorder;
    }

    public void Write(string name, params object?[] arguments) =>
        Add($"{name}({string.Join(", ", arguments.Select(Describe))})");

    /// <summary>The calls with one of these names, in order.</summary>
    public string[] Calls(params string[] names) => [.. this.Where(call => names.Contains(call.Split('(')[0]))];

    private static string? Describe(object? argument) => argument switch
    {
        IBaseUnit unit => Describe(unit.uid),
        _ => Convert.ToString(argument, CultureInfo.InvariantCulture),
    };

    /// <summary>The base of the generated implementations.</summary>
    internal class Recorder : DispatchProxy
    {
        public Action<string, object?[]>? onCall;

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            onCall?.Invoke(targetMethod!.Name, args ?? []);
            return null;
        }
    }
}
