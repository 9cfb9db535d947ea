/*
 * Turns a font's JSON text into one asset: a dynamic font when families are given, otherwise a
 * bitmap font built around a picture. Read parses the text, picks the case and resolves the
 * picture through the StoredAsset. ToBitmapFont then fetches the optional atlas and adds the
 * glyphs and symbols.
 */
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zelk.Engine.Fonts;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Packages;

/// <summary>A font as its JSON file gives it. docs/content.md describes the file.</summary>
internal sealed record StoredFont(
    string[]? Families,
    int Size,
    string? Picture,
    string? Atlas,
    Dictionary<char, BitmapGlyph>? Glyphs,
    Dictionary<string, string>? Symbols)
{
    /// <summary>
    /// A misspelt member raises a JsonException instead of being ignored.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>
    /// The first match wins, so a file with both families and a picture gives a dynamic font. A
    /// missing size is 0 and reaches the throw, as does a JSON null.
    /// </summary>
    public static Asset[] Read(StoredAsset stored) => Parse(stored.Text) switch
    {
        { Families: { } families } => [new DynamicFont(families)],
        { Size: > 0, Picture: { } picture } font => [font.ToBitmapFont(stored, stored.Require<Sprite>(picture))],
        _ => throw new InvalidDataException("a font needs \"families\", or a \"size\" and a \"picture\""),
    };

    private static StoredFont? Parse(string json) => JsonSerializer.Deserialize<StoredFont>(json, Options);

    private BitmapFont ToBitmapFont(StoredAsset stored, Sprite picture)
    {
        var font = new BitmapFont(new Material(Shader.Default) { Texture = picture.Texture }, Size)
        {
            Picture = picture,
            Atlas = Atlas == null ? null : stored.Require<Atlas>(Atlas),
        };
        foreach (var (character, glyph) in Glyphs ?? [])
            font.AddGlyph(character, glyph);
        foreach (var (token, sprite) in Symbols ?? [])
            font.AddSymbol(token, sprite);
        return font;
    }
}
