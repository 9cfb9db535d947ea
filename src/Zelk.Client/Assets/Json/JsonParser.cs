using System;
using System.Buffers;
using System.Collections.Generic;
using System.Text;
using System.Text.Json;

namespace Zelk.Assets;

/// <summary>Reads JSON text into the plain values that <see cref="JsonValue"/> stores.</summary>
internal static class JsonParser
{
    /// <summary>Trees are walked recursively, so their depth is bounded well below what the stack holds.</summary>
    public const int MAX_DEPTH = 256;

    private static readonly object boxedTrue = true;
    private static readonly object boxedFalse = false;

    public static object? Parse(string? text)
    {
        text ??= "";
        byte[] utf8 = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(text));
        try
        {
            int length = Encoding.UTF8.GetBytes(text, utf8);
            var reader = new Utf8JsonReader(utf8.AsSpan(0, length), new JsonReaderOptions { MaxDepth = MAX_DEPTH });
            reader.Read();
            object? value = ReadValue(ref reader);
            // Fails on anything but blanks after the value.
            reader.Read();
            return value;
        }
        catch (JsonException error)
        {
            // The reader's own message quotes the text, which may hold a token, and errors end up in the log.
            throw new JsonException($"Not JSON: line {error.LineNumber + 1}, byte {error.BytePositionInLine + 1}.");
        }
        catch (Exception error) when (error is FormatException or InvalidOperationException)
        {
            throw new JsonException(error.Message, error);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(utf8);
        }
    }

    private static object? ReadValue(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.StartObject => ReadObject(ref reader),
        JsonTokenType.StartArray => ReadArray(ref reader),
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Number when reader.ValueSpan.ContainsAny(".eE"u8) => reader.GetDouble(),
        JsonTokenType.Number => reader.GetInt64(),
        JsonTokenType.True => boxedTrue,
        JsonTokenType.False => boxedFalse,
        _ => null,
    };

    private static OrderedDictionary<string, object?> ReadObject(ref Utf8JsonReader reader)
    {
        var members = new OrderedDictionary<string, object?>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string key = reader.GetString()!;
            reader.Read();
            members[key] = ReadValue(ref reader);
        }
        return members;
    }

    private static List<object?> ReadArray(ref Utf8JsonReader reader)
    {
        var elements = new List<object?>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            elements.Add(ReadValue(ref reader));
        return elements;
    }
}
