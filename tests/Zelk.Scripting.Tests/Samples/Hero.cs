/*
 * Serves as the object that scripts create and use, with members of many kinds: fields, properties
 * of differing access, an event, an indexer, a nested enum and a generic method. Handlers set from
 * Lua run through Hit and Heal, which do nothing while none is set.
 */
using System;
using System.Collections.Generic;
using System.ComponentModel;

namespace Zelk.Scripting.Tests.Samples;

public sealed class Hero(string name = "Ada") : Creature
{
    public const int MAX_LEVEL = 60;

    public readonly int born = 7;
    public int hp = 10;
    public Point position;
    public Action<int>? onHit;

    public event Action<int>? Healed;

    public enum Rank
    {
        Squire,
        Knight,
    }

    public string Name { get; set; } = name;
    public int Level { get; private set; } = 1;
    public int Seed { get; init; }
    public List<int> Cards { get; } = [5, 6];
    public Dictionary<string, int> Bag { get; } = new() { ["gold"] = 3 };
    /// <summary>
    /// Builds a new array at every read, so a change to one result does not show in the next.
    /// </summary>
    public string[] Titles => ["bold", "kind"];

    [Browsable(false)]
    public string Password => "secret";

    internal int Inner => Level;

    /// <summary>
    /// Goes straight to Cards, which starts with two entries, so at first a slot other than 0 or 1
    /// throws.
    /// </summary>
    public int this[int slot]
    {
        get => Cards[slot];
        set => Cards[slot] = value;
    }

    public override string Greet() => $"I am {Name}";

    public override void Wipe() => hp = 0;

    public double Add(double left, double right) => left + right;

    public void Hit(int damage) => onHit?.Invoke(damage);

    public void Heal(int amount) => Healed?.Invoke(amount);

    public string Make<T>()
        where T : Creature => typeof(T).Name;
}
