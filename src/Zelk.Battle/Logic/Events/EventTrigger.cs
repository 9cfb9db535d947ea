using System;

namespace Battle.Logic.Unit;

/// <summary>An event that runs all its handlers; subscriptions changed meanwhile count from the next run.</summary>
internal sealed class EventTrigger
{
    private System.Action? actions;

    public void On(System.Action handler) => actions += handler;
    public void Off(System.Action handler) => actions -= handler;
    public void Execute() => actions?.Invoke();
    public void Clear() => actions = null;
}

/// <inheritdoc cref="EventTrigger"/>
internal sealed class EventTrigger<T>
{
    private Action<T>? actions;

    public void On(Action<T> handler) => actions += handler;
    public void Off(Action<T> handler) => actions -= handler;
    public void Execute(T item) => actions?.Invoke(item);
    public void Clear() => actions = null;
}
