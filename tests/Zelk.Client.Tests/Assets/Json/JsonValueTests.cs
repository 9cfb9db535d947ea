/*
 * Tests the JSON tree's lenient reading rules, its number types and its order of keys, and the XML
 * map as well. The main distinction is between a member that is absent, which reads as zero or
 * empty, and one that is present but null, which fails when a number or boolean is wanted. Most
 * tests parse a short text with JsonUtility and query the nodes.
 */
using System;
using System.IO;
using System.Xml;
using System.Xml.Serialization;
using Zelk.Assets;
using Zelk.Engine.Geometry;

namespace Zelk.Tests.Assets;

public sealed class JsonValueTests
{
    [Fact]
    public void A_missing_member_reads_as_zero_but_a_null_member_fails()
    {
        var json = JsonUtility.ToObject("""{"nothing":null}""");

        // Each step on a missing member returns the one shared JsonNull, so a chain needs no
        // checks, and adding to it has no effect.
        var missing = json.Get("a").Get(3).Get("b").Add("c", 1).Add(2);
        Assert.Same(JsonNull.GetInstance(), missing);
        Assert.Equal((0, "", false), (missing.GetInt(), missing.GetString(), missing.GetBoolean()));
        Assert.Equal(0, missing.GetLength());

        var nothing = json.Get("nothing");
        // The length tells the two apart: -1 for a null member, 0 for a missing one.
        Assert.Equal((true, "", -1), (nothing.IsNull(), nothing.GetString(), nothing.GetLength()));
        Assert.Throws<InvalidCastException>(() => nothing.GetInt());
        Assert.Throws<InvalidCastException>(() => nothing.GetBoolean());
        Assert.Equal(7, JsonUtility.GetInt(json, "nothing", 7));
    }

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. Spaces around a number
    /// in a string are ignored.
    /// </summary>
    [Theory]
    [InlineData("12.0", 12)]
    [InlineData("1e2", 100)]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("-2.5", -2)]
    [InlineData("true", 1)]
    [InlineData("\" -42 \"", -42)]
    public void Other_kinds_convert_to_an_integer(string text, int expected) =>
        Assert.Equal(expected, JsonUtility.ToObject(text).GetInt());

    /// <summary>
    /// 4294967296 is 2 to the power of 32, too large for an int. A string with a fraction is
    /// refused, although a number with one is rounded.
    /// </summary>
    [Theory]
    [InlineData("4294967296", typeof(OverflowException))]
    [InlineData("\"4.2\"", typeof(FormatException))]
    [InlineData("[1]", typeof(InvalidCastException))]
    public void What_is_no_integer_says_why(string text, Type error) =>
        Assert.Throws(error, () => JsonUtility.ToObject(text).GetInt());

    [Fact]
    public void A_number_is_a_float_only_if_it_is_written_as_one()
    {
        var json = JsonUtility.ToObject("[9007199254740993,12.0]");

        // This is 2 to the power of 53 plus 1, the first whole number that a double cannot hold,
        // so passing through a double would change it.
        Assert.Equal(9007199254740993, Assert.IsType<long>(json.Get(0).Value));
        Assert.True(json.Get(1).IsDouble());
        Assert.Throws<ArgumentOutOfRangeException>(() => json.Get(-1));
    }

    [Fact]
    public void Keys_keep_their_first_place_and_nodes_share_their_container()
    {
        var json = JsonUtility.ToObject("""{"a":1,"b":[],"gone":0,"c":3,"a":2}""");

        // Get hands out the container itself and not a copy, so these additions show up in the
        // text written from the root.
        json.Get("b").Add(new JsonValue("x")).Add(JsonNull.GetInstance());
        json.Remove("gone").Add("d", 4).Add("c", 5);

        // The repeated key a keeps its first place but takes its last value, and adding c again
        // replaces its value in place.
        Assert.Equal("""{"a":2,"b":["x",null],"c":5,"d":4}""", JsonUtility.ToString(json));
    }

    [Fact]
    public void A_vector_survives_being_written_and_read()
    {
        var vector = new Vector3(0.1f, -2, 1e-7f);

        string text = JsonUtility.ToString(JsonValue.Array().Add(vector));

        Assert.Equal(vector, JsonUtility.ToObject(text).Get(0).GetVector3());
    }

    [Fact]
    public void An_xml_map_reads_entries_at_any_depth_and_refuses_a_repeated_key()
    {
        static XmlDictionary<string, string> Read(string xml)
        {
            var serializer = new XmlSerializer(typeof(XmlDictionary<string, string>), new XmlRootAttribute("Root"));
            return (XmlDictionary<string, string>)serializer.Deserialize(XmlReader.Create(new StringReader(xml)))!;
        }

        var map = Read("""<Root><Item Key="a" Value="1"><Deep Key="b" Value="&lt;"/></Item></Root>""");

        // Element names do not matter: Item and the Deep nested in it both count through their Key
        // and Value.
        Assert.Equal([new("a", "1"), new("b", "<")], map);
        Assert.Throws<InvalidOperationException>(() => Read("""<Root><I Key="a"/><I Key="a"/></Root>"""));
    }
}
