using System;

namespace Battle.Logic.Unit;

/// <summary>An event that asks its handlers in order, until one vetoes by answering true.</summary>
internal sealed class EventInterrupter : VetoList<Func<bool>>
{
    public bool Execute() => Ask(static (handler, _) => handler(), argument: 0);
}

/// <inheritdoc cref="EventInterrupter"/>
internal sealed class EventInterrupter<T> : VetoList<Func<T, bool>>
{
    public bool Execute(T item) => Ask(static (handler, argument) => handler(argument), item);
}
