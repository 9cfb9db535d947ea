/*
 * Blurs a scaled-down copy of the camera's picture and stretches the result over the output. Blur
 * holds the work itself and is shared with GaussianBlurMask; OnRendered calls it, or copies the
 * picture unchanged while there is no shader to make a material from.
 */
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;

namespace Zelk.UI;

/// <summary>Blurs its camera's picture in every frame.</summary>
public sealed class GaussianBlur : PostEffectBase
{
    private const string OFFSETS = "_offsets";

    public float BlurRadius = 1;

    /// <summary>How often the size of the picture is halved first.</summary>
    public int downSample = 2;

    public int iteration = 1;

    /// <summary>The source may be the destination.</summary>
    internal static void Blur(
        RenderTexture source, RenderTexture destination, Material material, float radius, int halvings, int iterations)
    {
        // With 2 halvings, 1920 x 1080 becomes 480 x 270.
        var blurred = RenderTexture.Rent(source.Width >> halvings, source.Height >> halvings);
        var between = RenderTexture.Rent(blurred.Width, blurred.Height);
        blurred.CopyFrom(source);
        for (int i = 0; i < iterations; i++)
        {
            // Offsets along y first, then along x; blurred holds the result again after each
            // round.
            material.SetVector(OFFSETS, new Vector4(0, radius, 0, 0));
            between.CopyFrom(blurred, material);
            material.SetVector(OFFSETS, new Vector4(radius, 0, 0, 0));
            blurred.CopyFrom(between, material);
        }
        destination.CopyFrom(blurred);
        blurred.Return();
        between.Return();
    }

    protected override void OnRendered(RenderTexture source, RenderTexture destination)
    {
        if (_Material is { } material)
            Blur(source, destination, material, BlurRadius, downSample, iteration);
        else
            destination.CopyFrom(source);
    }
}
