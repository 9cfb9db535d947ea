using System;
using System.Collections.Generic;

namespace Zelk.Engine.Widgets;

/// <summary>Calls a control's change callback, during which the control is the current one of its kind.</summary>
internal static class ChangeReport<TControl> where TControl : class
{
    private static readonly HostLocal<Stack<TControl>> Reporting = new(() => []);

    public static TControl? Current => Reporting.Value.TryPeek(out var control) ? control : null;

    public static void Make<TValue>(TControl control, Action<TValue>? callback, TValue value)
    {
        Reporting.Value.Push(control);
        try
        {
            callback?.Invoke(value);
        }
        finally
        {
            Reporting.Value.Pop();
        }
    }
}
