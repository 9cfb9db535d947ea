/*
 * Lets a dictionary pass through XML serialization, one element per entry. WriteXml and ReadXml
 * both convert under the invariant culture, so text written on one machine reads back the same
 * under another regional setting.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace Zelk.Assets;

/// <summary>A map stored as XML elements with the attributes "Key" and "Value".</summary>
public sealed class XmlDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IXmlSerializable where TKey : notnull
{
    private const string ITEM = "Item";
    private const string KEY = "Key";
    private const string VALUE = "Value";

    public XmlSchema? GetSchema() => null;

    /// <summary>Adds every element after the one that the reader stands on, at any depth.</summary>
    public void ReadXml(XmlReader reader)
    {
        // An element closed within its own tag has no content, so reading on would take whatever
        // follows it for entries.
        if (reader.IsEmptyElement)
            return;

        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element)
                continue;

            // The element's name is not compared with ITEM; only the key attribute is required.
            // Add throws on a repeated key, and entries already in the map are not cleared first.
            string key = reader.GetAttribute(KEY) ?? throw new XmlException($"<{reader.Name}> has no \"{KEY}\".");
            Add(FromText<TKey>(key), FromText<TValue>(reader.GetAttribute(VALUE)));
        }
    }

    public void WriteXml(XmlWriter writer)
    {
        foreach (var (key, value) in this)
        {
            writer.WriteStartElement(ITEM);
            writer.WriteAttributeString(KEY, Convert.ToString(key, CultureInfo.InvariantCulture));
            writer.WriteAttributeString(VALUE, Convert.ToString(value, CultureInfo.InvariantCulture));
            writer.WriteEndElement();
        }
    }

    /// <summary>
    /// Works for types that Convert can make from a string, such as int or bool. With no text, a
    /// reference type gets null and a value type throws InvalidCastException.
    /// </summary>
    private static T FromText<T>(string? text) => (T)Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture)!;
}
