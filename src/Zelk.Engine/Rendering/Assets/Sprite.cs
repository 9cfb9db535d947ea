using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Rendering;

/// <summary>A rectangle of a texture, given in pixels from the texture's top left.</summary>
public sealed class Sprite(Texture texture, int x, int y, int width, int height) : Asset
{
    public const float DEFAULT_PIXELS_PER_UNIT = 100;

    /// <summary>The whole texture.</summary>
    public Sprite(Texture texture) : this(texture, 0, 0, texture.Width, texture.Height) => Name = texture.Name;

    public Texture Texture { get; } = texture;

    public int X { get; } = x;

    public int Y { get; } = y;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The rectangle in texture coordinates, which start at the bottom left.</summary>
    public Rect Uv { get; } = new(
        (float)x / texture.Width,
        1 - (float)(y + height) / texture.Height,
        (float)width / texture.Width,
        (float)height / texture.Height);

    public Border Border { get; init; }

    /// <summary>Empty pixels around it that are not in the texture; inline symbols keep them free.</summary>
    public Border Padding { get; init; }

    /// <summary>The point that lies at a renderer's position, in fractions from the bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public float PixelsPerUnit { get; init; } = DEFAULT_PIXELS_PER_UNIT;

    /// <summary>Its natural size in units.</summary>
    public Vector2 Size => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>What it covers around its pivot when drawn at a size.</summary>
    public Rect Area(Vector2 size) => new(-Pivot.x * size.x, -Pivot.y * size.y, size.x, size.y);
}
