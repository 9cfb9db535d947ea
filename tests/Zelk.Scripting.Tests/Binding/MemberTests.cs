/*
 * Checks what Lua scripts can do with C# types: use members, choose overloads, subscribe to
 * events, and fail clearly when they misuse something or reach too far. The constructor sets up
 * the globals that the script snippets rely on. Rows of the theories are pieces of Lua that a test
 * wraps in a chunk and runs, comparing the text it returns or the error it raises. The last test
 * goes the other way as well, calling a Lua function from C# as a delegate.
 */
using System;
using Zelk.Scripting.Tests.Samples;

namespace Zelk.Scripting.Tests.Binding;

public sealed class MemberTests : ScriptTest
{
    /// <summary>
    /// Runs before each row, because xUnit makes a new instance every time, so a changed hero does
    /// not carry over. show uses the count from table.pack, since the length operator is unreliable
    /// when values are nil. entries returns several values, which Lua keeps in full only when the
    /// call is last in a list, so rows put it there.
    /// </summary>
    public MemberTests() => Lua.Run("""
        Probe, Point, hero = Api.Probe, Api.Point, Api.Hero()
        function show(...)
            local texts = table.pack(...)
            for i = 1, texts.n do texts[i] = tostring(texts[i]) end
            return table.concat(texts, " ")
        end
        function entries(collection)
            local texts = {}
            for key, value in pairs(collection) do texts[#texts + 1] = key .. "=" .. value end
            return table.unpack(texts)
        end
        """);

    /// <summary>
    /// C# collections keep counting from 0, and by-reference results follow the return value:
    /// Divide(5, 17) gives false, then remainder 2 and quotient 3. Structs are copied on
    /// assignment, so changing p.x afterwards leaves hero.position alone. In the Point row, Flip
    /// turns (3, 2) into (2, 3), so (p + 2 * p).y is 9. An explicit nil for an optional parameter
    /// gives its default. A table fills the int list of Sum, but passes as one LuaTable where
    /// objects are taken.
    /// </summary>
    [Theory]
    [InlineData("", "Api.Hero == Api.Zelk.Scripting.Tests.Samples.Hero, Api.Hero('Bo').Name", "true Bo")]
    [InlineData("", "Api.Hero.MAX_LEVEL, Api.Hero.Realm, Api.Hero.Rank.Knight, Api.Element.Frost", "60 north 1 2")]
    [InlineData("hero.hp, hero.Name = 4, '云'", "hero.hp, hero:Greet(), hero:Add(1, 0.5)", "4 I am 云 1.5")]
    [InlineData("", "hero:Shout(), hero:Twice():Greet()", "I AM ADA I am Ada")]
    [InlineData("", "hero:Make(Api.Hero), hero:Make()", "Hero Creature")]
    [InlineData("hero[1] = 9", "hero[0], hero.Cards[1], #hero.Cards, entries(hero.Cards)", "5 9 2 0=5 1=9")]
    [InlineData("hero.Bag.gems = 1", "hero.Bag.gold, hero.Bag:TryGetValue('gems')", "3 true 1")]
    [InlineData("", "#hero.Titles, hero.Titles[1], entries(hero.Bag)", "2 kind gold=3")]
    [InlineData("p = Point(1, 2); p.x = 3; p:Flip()", "p.x, (p + 2 * p).y, (-p).x, Point().x", "2.0 9.0 -2.0 0.0")]
    [InlineData("p = Point(1, 2); hero.position = p; p.x = 8", "hero.position == Point(1, 2)", "true")]
    [InlineData("", "Probe.Optional(1), Probe.Optional(1, nil, 1, Point(4, 0), 2)", "1 5 Frost 0 9 1 5 Fire 4 2")]
    [InlineData("", "Probe.Rest('a'), Probe.Rest('b', {1, 2}), Probe.Rest('c', nil)", "a b LuaTable c null")]
    [InlineData("", "Probe.Rest('a', 1, 1.5, 'x', hero, print)", "a Int64 Double String Hero LuaFunction")]
    [InlineData("", "Probe.Sum(), Probe.Sum(1, 2), Probe.Sum({3, 4})", "0 3 7")]
    [InlineData("", "Probe.Divide(5, 17)", "false 2 3")]
    [InlineData("", "Probe.Long(math.maxinteger), Probe.Unsigned(-1)", "9223372036854775807 -1")]
    [InlineData("", "Probe.Id(0xffffffff), Probe.Id(4.0), Probe.Not(nil)", "4294967295 4 true")]
    [InlineData("", "Probe.Reverse('\\0\\255a'):byte(1, 3)", "97 255 0")]
    [InlineData("", "rawequal(Probe.Echo(hero), hero), Probe.Echo(3), Probe.Echo(nil)", "true 3 nil")]
    [InlineData("", "Probe.Doubler(21), Probe.Stranger().name, Probe.TypeOf(hero) == Api.Hero", "42 nobody true")]
    public void Scripts_use_public_members(string setUp, string values, string expected) =>
        Assert.Equal(expected, Lua.Evaluate<string>($"{setUp}\nreturn show({values})"));

    /// <summary>
    /// Lua's number subtype counts: 1 picks int, 1 &lt;&lt; 40 is too large for 32 bits and picks
    /// long, and 1.0 picks float. The string '1' is not turned into a number. Tables are told apart
    /// by their contents, so {1}, {'a'} and {a = 1} reach three different overloads.
    /// </summary>
    [Theory]
    [InlineData("1", "int")]
    [InlineData("1 << 40", "long")]
    [InlineData("1.0", "float")]
    [InlineData("false", "bool")]
    [InlineData("'1'", "string")]
    [InlineData("nil", "string")]
    [InlineData("hero", "hero")]
    [InlineData("Api.Hero", "Hero")]
    [InlineData("print", "action")]
    [InlineData("{1}", "numbers")]
    [InlineData("{'a'}", "texts")]
    [InlineData("{a = 1}", "map")]
    [InlineData("Point()", "object")]
    [InlineData("1, 2", "two")]
    public void An_overload_is_chosen_by_count_and_type(string arguments, string expected) =>
        Assert.Equal(expected, Lua.Evaluate<string>($"return Probe.Pick({arguments})"));

    [Theory]
    [InlineData("hero.Add(1, 2)", "Hero.Add takes (self, Double, Double), not (number 1, number 2)")]
    [InlineData("hero.hp = 1.5", "Hero.hp takes (self, Int32), not (Hero, number 1.5)")]
    [InlineData("Probe.Id(-1)", "Probe.Id takes (UInt32), not (number -1)")]
    [InlineData("Probe.Not(0)", "Probe.Not takes (Boolean), not (number 0)")]
    [InlineData("Probe.Sum({1, 'x'})", "bad list item: expected Int32, got string")]
    [InlineData("Probe.Echo(io.stdout)", "Probe.Echo takes (Object), not (userdata)")]
    [InlineData("hero.Level = 2", "Hero.Level cannot be assigned")]
    [InlineData("hero.Seed = 2", "Hero.Seed cannot be assigned")]
    [InlineData("hero.born = 2", "Hero.born cannot be assigned")]
    [InlineData("Api.Creature()", "Creature cannot be called")]
    [InlineData("local _ = hero.Nmae", "Hero has no member 'Nmae'")]
    public void Misuse_is_reported_at_the_line_of_the_script(string statement, string expected) =>
        Assert.Equal($"chunk:2: {expected}", Failure($"\n{statement}").Error);

    /// <summary>
    /// Only the failure counts here, not its message. Several rows start from a value that a script
    /// may hold, such as a delegate it can call or a Type it can compare, and check that its other
    /// members stay out of reach.
    /// </summary>
    [Theory]
    [InlineData("Api.System")]
    [InlineData("hero.Inner")]
    [InlineData("hero.Password")]
    [InlineData("hero.get_Password")]
    [InlineData("hero.Wipe")]
    [InlineData("hero.GetType")]
    [InlineData("Api.Hero.Assembly")]
    [InlineData("Api.Probe.Spy")]
    [InlineData("Api.Probe.Splitter(hero, 1)")]
    [InlineData("Probe.Stranger().Mission")]
    [InlineData("Probe.Doubler.Method")]
    [InlineData("Probe.Code().GetTypes")]
    [InlineData("Probe.TypeOf('text').Assembly")]
    [InlineData("Probe.NameOf(Probe.TypeOf('text'))")]
    [InlineData("Probe.TypeOf(Probe.Stranger())()")]
    [InlineData("Probe.TypeOf(hero.Cards)()")]
    public void Nothing_leads_out_of_the_scope(string expression) => Failure($"return {expression}");

    /// <summary>
    /// The first trigger adds 1 and 10, the second only 10, which makes 21. Removal is given the
    /// same Lua function again, so the binding must match it to the handler that was subscribed;
    /// otherwise the total would be 22.
    /// </summary>
    [Theory]
    [InlineData("Healed", "Heal")]
    [InlineData("onHit", "Hit")]
    public void A_function_can_be_subscribed_and_unsubscribed(string member, string trigger) =>
        Assert.Equal(21, Lua.Evaluate<int>($"""
            local total = 0
            local function once(amount) total = total + amount end
            hero:add_{member}(once)
            hero:add_{member}(function() total = total + 10 end)
            hero:{trigger}(1)
            hero:remove_{member}(once)
            hero:{trigger}(1)
            return total
            """));

    [Fact]
    public void Calls_with_numbers_allocate_nothing_in_either_direction()
    {
        // One call crosses both ways: C# calls the Lua function through the delegate, and that
        // calls Add on the C# hero.
        var add = Lua.Evaluate<Func<double, double, double>>("return function(a, b) return hero:Add(a, b) end")!;
        // The first call may compile code and fill caches, so it is made before measuring.
        add(1, 2);

        // The counter covers this thread alone, so work on other threads cannot disturb it. Only
        // the call stands between the two readings, because an assertion there would allocate
        // memory of its own.
        long before = GC.GetAllocatedBytesForCurrentThread();
        double sum = add(3, 4);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((7, 0), (sum, allocated));
        Assert.IsType<Hero>(Lua.Globals.Get<object>("hero"));
    }
}
