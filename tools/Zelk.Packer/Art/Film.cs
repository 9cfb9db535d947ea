/*
 * Turns an SVG whose root carries data-seconds into an animated WebP, sampled at 20 frames a
 * second. One loaded SVG is stepped through its animation and each moment is painted to a bitmap
 * of its own by Picture's helpers. The bitmaps are encoded together, so at most 1200 are held at
 * once.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Zelk.Packer.Art;

/// <summary>Makes an animated WebP of an SVG with animation elements.</summary>
internal static class Film
{
    public const string EXTENSION = ".movie";

    private const int FRAMES_PER_SECOND = 20;
    private const int LONGEST_SECONDS = 60;
    private const int QUALITY = 85;

    public static byte[] Shoot(byte[] file)
    {
        float? seconds = (float?)XElement.Load(new MemoryStream(file)).Attribute("data-seconds");
        if (seconds is not (> 0 and <= LONGEST_SECONDS))
            throw new FormatException($"data-seconds must give its length, of at most {LONGEST_SECONDS}");

        using var svg = new SKSvg();
        var size = Picture.Load(svg, file);
        var interval = TimeSpan.FromSeconds(1) / FRAMES_PER_SECOND;
        List<SKBitmap> frames = [];
        try
        {
            // A part of a frame counts as a whole one: 0.12 seconds make 2.4, hence 3 frames. One
            // second makes 20, showing 0 to 950 ms.
            while (frames.Count < seconds * FRAMES_PER_SECOND)
            {
                svg.SetAnimationTime(interval * frames.Count);
                frames.Add(Picture.PaintBitmap(size.Width, size.Height, svg.Draw));
            }

            using var movie = SKWebpEncoder.EncodeAnimated(
                [.. frames.ConvertAll(frame => new SKWebpEncoderFrame(frame, interval))],
                new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, QUALITY));
            return movie?.ToArray() ?? throw new FormatException("its frames cannot be encoded");
        }
        finally
        {
            // The encoder reads the bitmaps, so they are freed only after it, or when a frame
            // fails.
            frames.ForEach(frame => frame.Dispose());
        }
    }
}
