/*
 * Keeps a GPU texture for each engine texture that is asked for, in a dictionary keyed by the
 * engine's id. IdOf and FramebufferOf both go through CopyOf, which creates what is missing; IdOf
 * then sends the image rows that changed. Copies leave by an explicit Release or, once their
 * engine texture has been collected, by ReleaseAbandoned. Creating image copies also adds to a
 * byte count, which SweepWhenQuiet reads to decide when a full collection is worth its pause.
 */
using System;
using System.Collections.Generic;
using Raylib_cs;
using Zelk.Engine.Rendering;

namespace Zelk.Desktop.Gpu;

/// <summary>The GPU's copies of the engine's textures, made on first use and kept up to date.</summary>
internal sealed unsafe class GpuTextures
{
    private const PixelFormat FORMAT = PixelFormat.UncompressedR8G8B8A8;
    /// <summary>
    /// 8 MiB, as much as two images of 1024 by 1024 at four bytes a pixel.
    /// </summary>
    private const int BYTES_WORTH_A_SWEEP = 8 << 20;
    private const int QUIET_FRAMES_BEFORE_SWEEP = 30;

    private readonly Dictionary<int, Copy> copies = [];
    private long unsweptBytes;
    private int quietFrames;

    public uint IdOf(Texture texture)
    {
        uint id = CopyOf(texture).Id;
        if (texture is ImageTexture image)
            Upload(image, id);
        return id;
    }

    public uint FramebufferOf(RenderTexture texture) => CopyOf(texture).Framebuffer;

    public void Release(Texture texture) => Release(texture.Id);

    /// <summary>Once a burst of loading is over, gives the memory that it left behind back to the system.</summary>
    /// <remarks>A running game allocates so little that the collector would not come by itself.</remarks>
    public void SweepWhenQuiet()
    {
        // Calls count as quiet only once enough bytes have gathered, and CopyOf sets the count
        // back to zero with each new image. The thirtieth call in a row without one sweeps.
        if (unsweptBytes < BYTES_WORTH_A_SWEEP || ++quietFrames < QUIET_FRAMES_BEFORE_SWEEP)
            return;

        unsweptBytes = 0;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // Has to follow the collection, which is what turns the weak references of unused textures
        // dead.
        ReleaseAbandoned();
        NativeHeap.Trim();
    }

    private void Release(int textureId)
    {
        if (!copies.Remove(textureId, out var copy))
            return;
        if (copy.Framebuffer != 0)
            Rlgl.UnloadFramebuffer(copy.Framebuffer);
        Rlgl.UnloadTexture(copy.Id);
    }

    /// <summary>The textures of a closed package are never destroyed: they go when nothing uses them.</summary>
    private void ReleaseAbandoned()
    {
        // Release removes entries during this loop, which a Dictionary allows for Remove but not
        // for additions.
        foreach (var (textureId, copy) in copies)
        {
            if (!copy.Original.IsAlive)
                Release(textureId);
        }
    }

    private Copy CopyOf(Texture texture)
    {
        if (copies.TryGetValue(texture.Id, out var copy))
            return copy;

        ReleaseAbandoned();
        if (texture is ImageTexture { Pixels.Length: int bytes })
            (unsweptBytes, quietFrames) = (unsweptBytes + bytes, 0);
        bool isReduced = texture is ImageTexture { HasReductions: true };
        // Null data only reserves storage. The pixels of an image without reductions arrive
        // through Upload, which IdOf calls next.
        uint id = isReduced
            ? LoadWithReductions((ImageTexture)texture)
            : Rlgl.LoadTexture(null, texture.Width, texture.Height, FORMAT, 1);
        // A filter that reads smaller levels needs them to exist, or the texture is incomplete and
        // does not sample properly.
        int reduction = isReduced ? Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, reduction);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        uint framebuffer = texture is RenderTexture ? CreateFramebuffer(id) : 0;
        return copies[texture.Id] = new Copy(id, framebuffer, new WeakReference(texture));
    }

    private static uint LoadWithReductions(ImageTexture image)
    {
        // The whole image goes up below, so its changed rows are taken now and Upload need not
        // send them again.
        image.TakeChangedRows();
        using var reductions = new Reductions(image.Width, image.Height, image.Pixels);
        uint id = Rlgl.LoadTexture(reductions.Data, image.Width, image.Height, FORMAT, reductions.Levels);
        image.ReleasePixels();
        return id;
    }

    private static uint CreateFramebuffer(uint texture)
    {
        // Attaching changes the bound framebuffer; restoring it lets a copy be made in the middle
        // of drawing to another target.
        uint previous = Rlgl.GetActiveFramebuffer();
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(
            framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(previous);
        return framebuffer;
    }

    private static void Upload(ImageTexture image, uint id)
    {
        var (first, count) = image.TakeChangedRows();
        if (count == 0)
            return;

        // Starts at the first changed row: row 10 of an image 64 wide begins at byte 10 * 64 * 4 =
        // 2560.
        fixed (byte* rows = image.Pixels[(first * image.Width * ImageTexture.BYTES_PER_PIXEL)..])
            Rlgl.UpdateTexture(id, 0, first, image.Width, count, FORMAT, rows);
        int levels;
        // The smaller levels still show the old rows until they are made again from the full size.
        if (image.HasReductions)
            Rlgl.GenTextureMipmaps(id, image.Width, image.Height, FORMAT, &levels);
        image.ReleasePixels();
    }

    private readonly record struct Copy(uint Id, uint Framebuffer, WeakReference Original);
}
