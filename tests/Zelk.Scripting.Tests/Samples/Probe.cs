/*
 * Offers scripts a method for each way of passing values: overloads, optional, params, ref and out
 * parameters, callbacks and extension methods. Results are simple enough to reveal which overload
 * ran or how a value arrived. The callback methods, Call, Try and Same, let tests send control
 * from Lua through C# and back into Lua.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Zelk.Scripting.Tests.Samples;

/// <summary>One static method for each kind of signature.</summary>
public static class Probe
{
    public delegate bool Splitter(string text, ref int count, out string rest);

    public delegate int Spreader(params object?[] values);

    public static Func<int, int> Doubler => value => value * 2;

    /// <summary>
    /// Each overload answers with a word for its parameter, or the type's own name for Type, so the
    /// result tells a test which one was chosen.
    /// </summary>
    public static string Pick(int value) => "int";
    public static string Pick(long value) => "long";
    public static string Pick(float value) => "float";
    public static string Pick(bool value) => "bool";
    public static string Pick(string? value) => "string";
    public static string Pick(Creature value) => "creature";
    public static string Pick(Hero value) => "hero";
    public static string Pick(Type value) => value.Name;
    public static string Pick(Action value) => "action";
    public static string Pick(List<int> value) => "numbers";
    public static string Pick(List<string> value) => "texts";
    public static string Pick(Dictionary<string, int> value) => "map";
    public static string Pick(object value) => "object";
    public static string Pick(int first, int second) => "two";

    /// <summary>
    /// With a = 1 alone the result is "1 5 Frost 0 9". A null e leaves nothing after the last
    /// space.
    /// </summary>
    public static string Optional(int a, int b = 5, Element c = Element.Frost, Point d = default, int? e = 9) =>
        FormattableString.Invariant($"{a} {b} {c} {d.x} {e}");

    /// <summary>
    /// Shows the type in which each extra value arrived: Rest("a", 1L, null) gives "a Int64 null".
    /// </summary>
    public static string Rest(string head, params object?[] rest) =>
        string.Join(' ', rest.Select(value => value?.GetType().Name ?? "null").Prepend(head));

    public static int Sum(params int[] values) => values.Sum();

    /// <summary>
    /// Places an out parameter before the inputs and a ref one last. A value of 17 with divisor 5
    /// becomes 3, remainder 2, and the result is false; a divisor of 0 throws.
    /// </summary>
    public static bool Divide(out int remainder, int divisor, ref int value)
    {
        (value, remainder) = Math.DivRem(value, divisor);
        return remainder == 0;
    }

    public static long Long(long value) => value;
    public static ulong Unsigned(ulong value) => value;
    public static uint Id(uint value) => value;
    public static bool Not(bool value) => !value;
    /// <summary>
    /// Copies into a new array, so the bytes passed in keep their order.
    /// </summary>
    public static byte[] Reverse(byte[] bytes) => [.. Enumerable.Reverse(bytes)];
    public static object? Echo(object? value) => value;
    public static INamed Named(INamed value) => value;
    public static Action Same(Action value) => value;
    public static void Call(Action action) => action();

    /// <summary>Calls, and keeps what the call threw: the error reaches no script.</summary>
    public static string Try(Action action)
    {
        // Catches LuaException alone; any other exception goes on to the caller. An empty result
        // means that nothing was thrown.
        try
        {
            action();
            return "";
        }
        catch (LuaException error)
        {
            return error.Error;
        }
    }
    public static void Throw(string message) => throw new InvalidOperationException(message);
    /// <summary>
    /// The caller sees INamed, but the object's class is private, so a binding must get by with
    /// what the interface offers.
    /// </summary>
    public static INamed Stranger() => new Spy();
    public static Type TypeOf(object value) => value.GetType();
    public static string NameOf(Type type) => type.Name;
    public static Assembly Code() => typeof(Probe).Assembly;

    /// <summary>
    /// Greet is virtual, so a default Hero gives "I AM ADA".
    /// </summary>
    public static string Shout(this Creature creature) => creature.Greet().ToUpperInvariant();

    public static T Twice<T>(this T creature)
        where T : Creature => creature;

    private sealed class Spy : INamed
    {
        public int Mission => 1;

        /// <summary>
        /// Implemented explicitly, so name is reachable through INamed and not as a public member
        /// of Spy.
        /// </summary>
        string INamed.name => "nobody";
    }
}
