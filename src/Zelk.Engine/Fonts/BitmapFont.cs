using System;
using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;

namespace Zelk.Engine.Fonts;

/// <summary>A font that is a picture with a table of glyphs, or a stand-in that points at another font.</summary>
public sealed class BitmapFont(Material material, int defaultSize) : Font
{
    private readonly Dictionary<char, BitmapGlyph> glyphs = [];
    private readonly List<InlineSymbol> symbols = [];

    /// <summary>Used in place of this font, which lets a language swap the font of every label at once.</summary>
    /// <exception cref="ArgumentException">The font would end up replacing itself.</exception>
    public BitmapFont? Replacement
    {
        get;
        set
        {
            for (var link = value; link != null; link = link.Replacement)
            {
                if (link == this)
                    throw new ArgumentException($"The font '{Name}' cannot be its own replacement.", nameof(value));
            }
            field = value;
        }
    }

    /// <summary>The last font in the chain of replacements.</summary>
    public BitmapFont Final => Replacement?.Final ?? this;

    /// <summary>When there is one, it draws the glyphs and the table is not used.</summary>
    public DynamicFont? DynamicFont
    {
        get => Replacement == null ? field : Replacement.DynamicFont;
        init;
    }

    public override Material Material => Replacement?.Material ?? DynamicFont?.Material ?? material;

    /// <summary>The size that its glyphs were drawn for.</summary>
    public int DefaultSize => Replacement?.DefaultSize ?? defaultSize;

    /// <summary>The font's picture within the texture; none when it is the whole texture.</summary>
    public Sprite? Picture { get; init; }

    /// <summary>Holds the sprites of the symbols, on the same texture as the glyphs.</summary>
    public Atlas? Atlas { get; init; }

    /// <summary>Whether each colour channel of the texture holds glyphs of its own.</summary>
    public bool IsPacked => Material.Shader.Name.Contains("Packed", StringComparison.Ordinal);

    public bool IsPremultiplied => WantsPremultiplied(Material);

    public void AddGlyph(char character, BitmapGlyph glyph) => glyphs[character] = glyph;

    public BitmapGlyph? GetGlyph(char character) => glyphs.GetValueOrDefault(character);

    public void AddSymbol(string token, string spriteName)
    {
        ArgumentException.ThrowIfNullOrEmpty(token);
        symbols.Add(new InlineSymbol(token, spriteName));
    }

    /// <summary>The first symbol whose token begins at the index and ends within the length of the text.</summary>
    public InlineSymbol? MatchSymbol(string text, int index, int textLength)
    {
        var rest = text.AsSpan(index, textLength - index);
        foreach (var symbol in symbols)
        {
            if (rest.StartsWith(symbol.Token) && symbol.Validate(Atlas))
                return symbol;
        }
        return null;
    }

    /// <summary>Turns a point of the font's picture, counted from its top left, into texture coordinates.</summary>
    public Vector2 TexelToUv(Vector2 texel)
    {
        var texture = Texture ?? Texture.White;
        float x = texel.x + (Picture?.X ?? 0), y = texel.y + (Picture?.Y ?? 0);
        return new Vector2(x / texture.Width, 1 - y / texture.Height);
    }
}
