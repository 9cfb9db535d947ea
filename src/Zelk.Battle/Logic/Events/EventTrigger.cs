using System;

namespace Battle.Logic.Unit;

/// <summary>An event that runs all its handlers; subscriptions changed meanwhile count from the next run.</summary>
internal sealed class EventTrigger : TriggerList<System.Action>
{
    public void Execute() => Run(static (handler, _) => handler(), argument: 0);
}

/// <inheritdoc cref="EventTrigger"/>
internal sealed class EventTrigger<T> : TriggerList<Action<T>>
{
    public void Execute(T item) => Run(static (handler, argument) => handler(argument), item);
}

/// <inheritdoc cref="EventTrigger"/>
internal sealed class EventTrigger<T1, T2> : TriggerList<Action<T1, T2>>
{
    public void Execute(T1 first, T2 second) =>
        Run(static (handler, pair) => handler(pair.first, pair.second), (first, second));
}
