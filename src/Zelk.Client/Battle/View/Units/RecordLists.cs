using System.Collections.Generic;

namespace Battle.View.Unit;

/// <summary>Walks the lists of presentation records, which may be absent, without making garbage.</summary>
internal static class RecordLists
{
    public static Walk<T> Each<T>(this IReadOnlyList<T>? list) => new(list);

    /// <summary>Takes the step at the index if its time has come. A later step waits, however overdue it is.</summary>
    public static T? TakeDue<T>(this IReadOnlyList<T>? steps, ref int index, float timer) where T : class, ITimedStep =>
        steps is not null && index < steps.Count && timer >= steps[index].time ? steps[index++] : null;

    /// <summary>What <c>foreach</c> needs.</summary>
    public struct Walk<T>(IReadOnlyList<T>? list)
    {
        private int index = -1;

        public readonly T Current => list![index];

        public readonly Walk<T> GetEnumerator() => this;
        public bool MoveNext() => ++index < list?.Count;
    }
}
