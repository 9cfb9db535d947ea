/*
 * Lends render textures by exact size and counts the holders of each. A texture moves from the
 * rented table to the idle list when its last holder returns it, and from there either to a new
 * renter or, after enough calls to EndFrame, to destruction.
 */
using System;
using System.Collections.Generic;

namespace Zelk.Engine.Rendering;

/// <summary>Keeps returned render textures for the next renter, and frees those that nobody asks for.</summary>
internal sealed class RenderTexturePool
{
    private const int IDLE_FRAMES = 120;

    /// <summary>Each with the number of its holders.</summary>
    private readonly Dictionary<RenderTexture, int> rented = [];

    private readonly List<(RenderTexture Texture, long Since)> idle = [];
    private long frame;

    public int RentedCount => rented.Count;

    public RenderTexture Rent(int width, int height, int holders = 1)
    {
        var texture = TakeIdle(Math.Max(1, width), Math.Max(1, height)) ?? new RenderTexture(width, height);
        rented.Add(texture, holders);
        return texture;
    }

    public void Return(RenderTexture texture)
    {
        // A texture that is not rented is ignored, so a surplus return cannot put it in the idle
        // list twice.
        if (!rented.Remove(texture, out int holders))
            return;

        if (holders > 1)
            rented.Add(texture, holders - 1);
        else
            idle.Add((texture, frame));
    }

    public void EndFrame()
    {
        frame++;
        // Returns append with a frame number that never falls, so the oldest is in front. One
        // returned at frame 0 goes when the count reaches 121.
        while (idle.Count > 0 && frame - idle[0].Since > IDLE_FRAMES)
        {
            idle[0].Texture.DestroyNow();
            idle.RemoveAt(0);
        }
    }

    private RenderTexture? TakeIdle(int width, int height)
    {
        for (int i = idle.Count - 1; i >= 0; i--)
        {
            var texture = idle[i].Texture;
            if (texture.Width != width || texture.Height != height || texture.IsDestroyed)
                continue;
            idle.RemoveAt(i);
            return texture;
        }
        return null;
    }
}
