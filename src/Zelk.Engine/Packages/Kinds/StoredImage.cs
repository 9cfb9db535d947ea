/*
 * Packs sprite records and an image file into one byte array, and unpacks that into assets. Write
 * and Read must keep the same order: the sprite count, the records, the image. ReadImage and
 * ReadAtlas share Read and differ in the asset they put first, which is the one that an untyped
 * Package.Load returns.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Packages;

/// <summary>The stored form of a lone picture and of an atlas: the sprites, then the image file they lie on.</summary>
public static class StoredImage
{
    public static byte[] Write(IReadOnlyCollection<StoredSprite> sprites, byte[] imageFile)
    {
        using var data = new MemoryStream();
        using var writer = new BinaryWriter(data);
        writer.Write(sprites.Count);
        foreach (var sprite in sprites)
            sprite.Write(writer);
        writer.Write(imageFile);
        return data.ToArray();
    }

    internal static Asset[] ReadImage(StoredAsset stored)
    {
        var (texture, sprites) = Read(stored.Data);
        return [texture, .. sprites];
    }

    internal static Asset[] ReadAtlas(StoredAsset stored)
    {
        var (texture, sprites) = Read(stored.Data);
        return [new Atlas(texture, sprites), texture, .. sprites];
    }

    private static (Texture Texture, List<Sprite> Sprites) Read(byte[] data)
    {
        using var reader = new BinaryReader(new MemoryStream(data));
        var sprites = new List<StoredSprite>();
        for (int left = reader.ReadInt32(); left > 0; left--)
            sprites.Add(StoredSprite.Read(reader));

        // No length is stored for the image: it is whatever follows the last sprite, up to the end
        // of the data.
        var texture = ImageTexture.Decode(data.AsSpan((int)reader.BaseStream.Position));
        return (texture, sprites.ConvertAll(sprite => sprite.On(texture)));
    }
}
