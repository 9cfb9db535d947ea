using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Battle.Tests;

/// <summary>A table of cases: a kind, its parameters, what is then done and seen, and what should be seen.</summary>
/// <param name="start">Sets up a duel whose hero has the kind with those parameters and that use limit.</param>
internal sealed class KindCases<TKind>(Func<TKind, int[], int, Duel> start) : IEnumerable where TKind : struct, Enum
{
    private const BindingFlags ALL_FIELDS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<string, System.Action> cases = [];
    private readonly List<TKind> kinds = [];

    public TheoryData<string> names => [.. cases.Keys];
    public IEnumerable<TKind> untried => Enum.GetValues<TKind>().Except(kinds);

    public void Add<T>(TKind kind, int[] param, Func<Duel, T> play, T expected, int uses = 0)
    {
        kinds.Add(kind);
        cases.Add($"{kind} {kinds.Count(tried => tried.Equals(kind))}", () =>
        {
            // The kind starts working in the first step.
            var duel = start(kind, param, uses).Step();

            Assert.Equal(expected, play(duel));

            // Whatever the kind has subscribed to, it leaves with the hero.
            duel.hero.Remove();
            Assert.Equal(CountHandlers(duel.battle.Add(new()).events), CountHandlers(duel.hero.events));
            Assert.Equal(0, CountHandlers(duel.hero.module.events));
        });
    }

    public void Run(string name) => cases[name]();

    IEnumerator IEnumerable.GetEnumerator() => cases.GetEnumerator();

    private static int CountHandlers(object? holder) => holder switch
    {
        null or int => 0,
        Delegate handlers => handlers.GetInvocationList().Length,
        ICollection handlers => handlers.Count,
        _ => FieldsOf(holder.GetType()).Sum(field => CountHandlers(field.GetValue(holder))),
    };

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : [.. type.GetFields(ALL_FIELDS), .. FieldsOf(type.BaseType)];
}
