/*
 * Holds one sprite's layout without a texture, so that it can pass through bytes before On ties it
 * to the texture it is cut from.
 */
using System.IO;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;

namespace Zelk.Engine.Packages;

/// <summary>A sprite's place on its image, in pixels from the top left, and how it is to be drawn.</summary>
public sealed record StoredSprite(
    string Name, int X, int Y, int Width, int Height, Border Border, Vector2 Pivot, float PixelsPerUnit)
{
    /// <summary>
    /// Arguments are evaluated left to right, so their order is the byte order and must match
    /// Write: the name, eight Int32 values, three Singles.
    /// </summary>
    internal static StoredSprite Read(BinaryReader reader) => new(
        reader.ReadString(),
        reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(),
        new Border(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()),
        new Vector2(reader.ReadSingle(), reader.ReadSingle()),
        reader.ReadSingle());

    internal void Write(BinaryWriter writer)
    {
        writer.Write(Name);
        // The border goes in the order of its constructor's parameters, as Read passes them.
        foreach (int pixels in (int[])[X, Y, Width, Height, Border.Left, Border.Bottom, Border.Right, Border.Top])
            writer.Write(pixels);
        writer.Write(Pivot.x);
        writer.Write(Pivot.y);
        writer.Write(PixelsPerUnit);
    }

    internal Sprite On(Texture texture) => new(texture, X, Y, Width, Height)
    {
        Name = Name,
        Border = Border,
        Pivot = Pivot,
        PixelsPerUnit = PixelsPerUnit,
    };
}
