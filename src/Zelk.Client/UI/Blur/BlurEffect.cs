using System;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.UI;

/// <summary>While armed, scales its camera's picture down and blurs it several times with a growing radius.</summary>
public abstract class BlurEffect : ImageEffect
{
    public const int BLUR_HOR_PASS = 0;
    public const int BLUR_VER_PASS = 1;

    private const string BLUR_SIZE = "_BlurSize";

    /// <summary>Has a horizontal and a vertical pass. Without it nothing is blurred.</summary>
    public Material? blur_mat;

    public float default_blur_size = 0.5f;
    public int default_blur_iteration = 3;
    public float default_blur_spread = 1;
    public int default_blur_down_sample = 4;

    private bool render_blur_screenShot;
    private float blur_size = 0.5f;
    private int blur_iteration = 3;
    private float blur_spread = 1;
    private int blur_down_sample = 4;

    /// <summary>Every backend draws into textures, so only a shader without both passes rules the blur out.</summary>
    private bool is_support => blur_mat?.Shader.Passes.Count > BLUR_VER_PASS;

    /// <summary>Arms the effect, with the default values when there is no data.</summary>
    public void EnableBlurRender(BlurData? data = null)
    {
        blur_size = data?.blur_size ?? default_blur_size;
        blur_iteration = data?.blur_iteration ?? default_blur_iteration;
        blur_spread = data?.blur_spread ?? default_blur_spread;
        blur_down_sample = Math.Max(1, data?.blur_down_sample ?? default_blur_down_sample);
        Enabled = render_blur_screenShot = true;
    }

    public void DisableBlurRender() => Enabled = render_blur_screenShot = false;

    protected override void OnRendered(RenderTexture source, RenderTexture destination)
    {
        if (!is_support || !blur_mat.Exists() || !render_blur_screenShot)
        {
            OnBlit(source, destination, isBlur: false);
            return;
        }

        RenderTexture final = GetFinalBlurRT(source), temp = GetTempBlurRT(source);
        final.CopyFrom(source);
        for (int cur_interate_num = 1; cur_interate_num <= blur_iteration; cur_interate_num++)
        {
            blur_mat.SetNumber(BLUR_SIZE, blur_size * (1 + cur_interate_num * blur_spread));
            temp.CopyFrom(final, blur_mat, BLUR_HOR_PASS);
            final.CopyFrom(temp, blur_mat, BLUR_VER_PASS);
        }
        OnBlit(source, destination, isBlur: true);
    }

    /// <summary>Writes the frame's output.</summary>
    /// <param name="isBlur">Whether the final texture holds a blurred picture of this frame.</param>
    protected abstract void OnBlit(RenderTexture source, RenderTexture destination, bool isBlur);

    protected abstract RenderTexture GetFinalBlurRT(RenderTexture source);

    protected abstract RenderTexture GetTempBlurRT(RenderTexture source);

    protected RenderTexture RentScaledDown(RenderTexture source) =>
        RenderTexture.Rent(source.Width / blur_down_sample, source.Height / blur_down_sample);
}
