/*
 * Blurs into one pair of scaled-down textures, which are kept from the first blurred frame until
 * destruction.
 */
using Zelk.Engine.Rendering;

namespace Zelk.UI;

/// <summary>Shows its camera's picture blurred, every frame from being armed until it is disarmed.</summary>
public sealed class CameraBlurEffect : BlurEffect
{
    private RenderTexture? final_blur_rt;
    private RenderTexture? temp_rt;

    protected override void OnBlit(RenderTexture source, RenderTexture destination, bool isBlur) =>
        destination.CopyFrom(isBlur ? final_blur_rt! : source);

    /// <summary>
    /// Only the first call rents, so the source size and divisor of that frame fix the texture's
    /// size from then on.
    /// </summary>
    protected override RenderTexture GetFinalBlurRT(RenderTexture source) => final_blur_rt ??= RentScaledDown(source);

    protected override RenderTexture GetTempBlurRT(RenderTexture source) => temp_rt ??= RentScaledDown(source);

    protected override void OnDestroyed()
    {
        final_blur_rt?.Return();
        temp_rt?.Return();
    }
}
