/*
 * Turns a JsonValue tree into JSON text without spaces or line breaks. Write makes a writer for a
 * single call; WriteValue picks the form by the value's runtime type and recurses through
 * WriteArray and WriteObject, and they all append to the same StringBuilder. Members go out in the
 * order in which their dictionary enumerates them, so the same members in another order give
 * another text, and a signature over it differs too.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Zelk.Assets;

/// <summary>Writes a tree as one line of JSON. Requests are signed over this very text.</summary>
public sealed class JsonWriter
{
    private const int BUILDER_CAPACITY = 2000;

    private readonly StringBuilder document_ = new(BUILDER_CAPACITY);

    private JsonWriter()
    {
    }

    public static string Write(JsonValue? json)
    {
        // A missing root gives no text at all, whereas a null inside the tree is written as null.
        if (json?.Value is not { } root)
            return "";

        var writer = new JsonWriter();
        writer.WriteValue(root, 0);
        return writer.document_.ToString();
    }

    private void WriteValue(object? value, int depth)
    {
        // The root has depth 0 and each array or object passes depth + 1 to its children, so a
        // number inside three nested arrays is checked at depth 3. Without this limit a list that
        // contains itself would recurse until the stack overflows, which .NET cannot catch.
        if (depth > JsonParser.MAX_DEPTH)
            throw new InvalidOperationException("The JSON tree is nested too deeply, or contains itself.");

        switch (value)
        {
            case null:
            // JSON has no form for NaN or infinity. These two cases must stay above the number
            // case, which would match them as well.
            case double wide when !double.IsFinite(wide):
            case float narrow when !float.IsFinite(narrow):
                document_.Append("null");
                break;
            case bool flag:
                document_.Append(flag ? "true" : "false");
                break;
            case long or int or double or float or short or ulong or uint or ushort or byte or sbyte or decimal:
                document_.Append(JsonValue.TextOf(value));
                break;
            case List<object?> elements:
                WriteArray(elements, depth + 1);
                break;
            case IDictionary<string, object?> members:
                WriteObject(members, depth + 1);
                break;
            default:
                // Strings end up here, and so does any type not matched above, as the quoted text
                // that TextOf gives for it.
                WriteString(JsonValue.TextOf(value));
                break;
        }
    }

    private void WriteArray(List<object?> elements, int depth)
    {
        document_.Append('[');
        string separator = "";
        foreach (object? element in elements)
        {
            document_.Append(separator);
            WriteValue(element, depth);
            separator = ",";
        }
        document_.Append(']');
    }

    private void WriteObject(IDictionary<string, object?> members, int depth)
    {
        document_.Append('{');
        string separator = "";
        foreach (var (key, member) in members)
        {
            document_.Append(separator);
            WriteString(key);
            document_.Append(':');
            WriteValue(member, depth);
            separator = ",";
        }
        document_.Append('}');
    }

    private void WriteString(string text)
    {
        document_.Append('"');
        foreach (char character in text)
        {
            if (JsonUtility.EscapeOf(character) is { } escape)
                document_.Append(escape);
            else if (character < ' ')
                document_.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:X4}");
            else
                document_.Append(character);
        }
        document_.Append('"');
    }
}
