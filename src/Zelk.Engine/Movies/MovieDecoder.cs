using System;
using System.IO;
using SkiaSharp;
using Zelk.Engine.Rendering;

namespace Zelk.Engine.Movies;

/// <summary>Plays a movie once into a texture.</summary>
internal sealed class MovieDecoder : IDisposable
{
    private const double MILLISECONDS_PER_SECOND = 1000;

    /// <summary>For a frame that gives no duration, as those of many GIFs do not.</summary>
    private const int USUAL_MILLISECONDS = 100;
    private const int NO_FRAME = -1;

    private readonly SKCodec codec;
    private readonly SKCodecFrameInfo[] frames;
    private readonly SKBitmap canvas;
    private int frame = NO_FRAME;
    private double millisecondsLeft;

    public MovieDecoder(Movie movie)
    {
        codec = movie.OpenCodec();
        frames = codec.FrameCount > 0 ? codec.FrameInfo : [default];
        canvas = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Picture = new ImageTexture(canvas.Width, canvas.Height);
    }

    public ImageTexture Picture { get; }

    /// <summary>Shows the frame that is due after that much more time; false once the movie is over.</summary>
    /// <exception cref="InvalidDataException">A frame is damaged.</exception>
    public bool Advance(double seconds)
    {
        int shown = frame;
        millisecondsLeft -= seconds * MILLISECONDS_PER_SECOND;
        while (millisecondsLeft <= 0)
        {
            if (frame == frames.Length - 1)
                return false;
            DecodeNext();
        }

        if (frame != shown)
            Picture.Write(0, 0, canvas.Width, canvas.Height, canvas.GetPixelSpan());
        return true;
    }

    public void Dispose()
    {
        codec.Dispose();
        canvas.Dispose();
        Picture.DestroyNow();
    }

    private void DecodeNext()
    {
        // A frame is drawn over the one before, unless that one asks to be undone: then the codec finds its own way.
        bool buildsOnCanvas = frame != NO_FRAME
            && frames[frame].DisposalMethod != SKCodecAnimationDisposalMethod.RestorePrevious;
        var options = new SKCodecOptions(frame + 1, buildsOnCanvas ? frame : NO_FRAME);
        if (codec.GetPixels(canvas.Info, canvas.GetPixels(), options) != SKCodecResult.Success)
            throw new InvalidDataException($"Frame {frame + 1} of the movie is damaged.");

        frame++;
        millisecondsLeft += frames[frame].Duration > 0 ? frames[frame].Duration : USUAL_MILLISECONDS;
    }
}
