/*
 * Tests how JsonUtility writes, escapes and parses text. Exact strings are compared where the form
 * of the output matters, random text is sent through both directions, and damaged or endless input
 * must end in an exception of a known type. The last point matters because callers can catch such
 * an exception, but not a stack overflow.
 */
using System;
using System.Linq;
using System.Text;
using System.Text.Json;
using CsCheck;
using Zelk.Assets;

namespace Zelk.Tests.Assets;

public sealed class JsonTextTests
{
    /// <summary>
    /// Doubles are cut to 15 significant digits and floats to 7, which is why 0.1 + 0.2, stored as
    /// 0.30000000000000004, becomes 0.3. Slashes and characters beyond ASCII stay unescaped, and a
    /// null value on its own gives empty text.
    /// </summary>
    [Theory]
    [InlineData(0.1 + 0.2, "0.3")]
    [InlineData(1e15, "1E+15")]
    [InlineData(1e-5, "1E-05")]
    [InlineData(100.0, "100")]
    [InlineData(1 / 3f, "0.3333333")]
    [InlineData(1e7f, "1E+07")]
    [InlineData(double.NaN, "null")]
    [InlineData(ulong.MaxValue, "18446744073709551615")]
    [InlineData(true, "true")]
    [InlineData("龙/<\"\n\u0001", "\"龙/<\\\"\\n\\u0001\"")]
    [InlineData(null, "")]
    public void The_writer_gives_the_text_that_servers_sign(object? value, string expected) =>
        Assert.Equal(expected, JsonUtility.ToString(new JsonValue(value)));

    [Fact]
    public void Any_text_survives_escaping_and_writing() =>
        Gen.String[Gen.OneOf(Gen.Char['\0', 'z'], Gen.Char["\\\"u龙"])].Sample(text =>
        {
            Assert.Equal(text, JsonUtility.UnEscapeJavascriptString(JsonUtility.EscapeJavascriptString(text)));

            string literal = JsonUtility.ToStringForJS(JsonValue.Object().Add(text, text));
            Assert.Equal(text, JsonUtility.ToObjectFromJS(literal).Get(text).GetString());
        });

    [Fact]
    public void Unescaping_drops_stray_backslashes_and_refuses_bad_codes()
    {
        // An unknown escape such as \q loses its backslash, and so does a backslash at the very
        // end.
        Assert.Equal("/q\n", JsonUtility.UnEscapeJavascriptString(@"\/\q\n\"));
        Assert.Equal("龙", JsonUtility.UnEscapeJavascriptString(@"\u9F99"));
        Assert.Throws<FormatException>(() => JsonUtility.UnEscapeJavascriptString(@"\u9F9"));
        Assert.Throws<FormatException>(() => JsonUtility.UnEscapeJavascriptString(@"\u9F9x"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(" ")]
    [InlineData("{} {}")]
    [InlineData("[1,]")]
    [InlineData("99999999999999999999")]
    [InlineData("""{"a":nul,"token":"secret"}""")]
    public void What_is_not_json_fails_without_being_quoted(string? text) =>
        Assert.DoesNotContain("secret", Assert.Throws<JsonException>(() => JsonUtility.ToObject(text)).ToString());

    [Fact]
    public void Damaged_text_gives_a_tree_or_a_parse_error()
    {
        var original = """{"a":[1,-2.5e3,"x\u00e9\ud83d\ude00",true,null],"b":{"c":{}}}"""u8.ToArray();

        // Damage may break the UTF-8 as well; the decoder then puts replacement characters in, so
        // the parser still gets a string.
        foreach (string text in Mutations.Of(original, 2000).Select(Encoding.UTF8.GetString))
            Assert.True(Record.Exception(() => JsonUtility.ToObject(text)) is null or JsonException, text);
    }

    [Fact]
    public void Bottomless_trees_fail_instead_of_overflowing_the_stack()
    {
        var cycle = JsonValue.Array();
        // The array holds itself, so writing it would never reach an end without a limit on depth.
        cycle.Add(cycle);

        Assert.Throws<JsonException>(() => JsonUtility.ToObject(new string('[', 1_000_000)));
        Assert.Throws<InvalidOperationException>(() => JsonUtility.ToString(cycle));
    }
}
