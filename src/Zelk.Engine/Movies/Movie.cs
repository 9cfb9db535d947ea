using System.IO;
using SkiaSharp;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Movies;

/// <summary>An animated WebP or GIF. It has no sound, and its frames are decoded as it plays.</summary>
public sealed class Movie : Asset
{
    private readonly byte[] file;

    /// <exception cref="InvalidDataException">The bytes are not a movie.</exception>
    public Movie(byte[] file)
    {
        this.file = file;
        OpenCodec().Dispose();
    }

    internal SKCodec OpenCodec()
    {
        using var data = SKData.CreateCopy(file);
        return SKCodec.Create(data) ?? throw new InvalidDataException("The data is not an animated WebP or GIF.");
    }
}
