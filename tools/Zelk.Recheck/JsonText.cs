/*
 * Turns text into plain objects wrapped once in a Json, and such a tree back into text; both ways
 * recurse over nested values. Only the outermost level is a Json: the private Read returns bare
 * values for everything inside it, and the private Write tells those apart by their runtime type.
 */
using System.Buffers;
using System.Collections.Generic;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Battle.Server;

namespace Zelk.Recheck;

/// <summary>Converts between JSON text and the runner's tree, which knows no text.</summary>
internal static class JsonText
{
    private static readonly JsonWriterOptions PLAIN = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static Json Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        // Read copies the values out, so the tree outlives the document, which is disposed on
        // return.
        return new Json(Read(document.RootElement));
    }

    public static string Write(Json json)
    {
        var bytes = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the buffer is read, since that flushes its last
        // bytes.
        using (var writer = new Utf8JsonWriter(bytes, PLAIN))
            Write(writer, json.Value);
        return Encoding.UTF8.GetString(bytes.WrittenSpan);
    }

    /// <summary>
    /// The order of the number cases picks the narrowest type: 5 becomes an int, 3000000000 a long,
    /// 1.5 and also 1.0 a double.
    /// </summary>
    private static object? Read(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ReadObject(element),
        JsonValueKind.Array => ReadArray(element),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt32(out int number) => number,
        JsonValueKind.Number when element.TryGetInt64(out long number) => number,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => null,
    };

    private static object? ReadObject(JsonElement element)
    {
        // Members are added as bare values, not as Json, which is the form that Write expects when
        // it recurses.
        var json = Json.Object();
        foreach (var member in element.EnumerateObject())
            json.Add(member.Name, Read(member.Value));
        return json.Value;
    }

    private static object? ReadArray(JsonElement element)
    {
        var json = Json.Array();
        foreach (var item in element.EnumerateArray())
            json.Add(Read(item));
        return json.Value;
    }

    private static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case Dictionary<string, object?> members:
                writer.WriteStartObject();
                foreach (var (key, member) in members)
                {
                    writer.WritePropertyName(key);
                    Write(writer, member);
                }

                writer.WriteEndObject();
                break;
            case List<object?> items:
                writer.WriteStartArray();
                foreach (object? item in items)
                    Write(writer, item);
                writer.WriteEndArray();
                break;
            case int number:
                writer.WriteNumberValue(number);
                break;
            case null or JsonNull:
                writer.WriteNullValue();
                break;
            default:
                // Strings, booleans, longs and doubles come here; as the static type is object,
                // the serialiser goes by the runtime type.
                JsonSerializer.Serialize(writer, value);
                break;
        }
    }
}
