using System;
using System.Collections.Generic;
using Zelk.Engine;
using Zelk.Engine.Rendering;

namespace Zelk.UI;

/// <summary>Takes one blurred snapshot of the next frame, and leaves the screen as it is.</summary>
public sealed class ScreenBlurEffect : BlurEffect
{
    private readonly List<Action<RenderTexture?>> blur_callback = [];
    private RenderTexture? final_blur_rt;
    private RenderTexture? temp_rt;

    /// <param name="callbck">
    /// Gets the snapshot, or null when nothing could be blurred. Each receiver returns the texture once.
    /// </param>
    public void EnableBlurRender(Action<RenderTexture?>? callbck, BlurData? data = null)
    {
        if (callbck != null)
            blur_callback.Add(callbck);
        EnableBlurRender(data);
    }

    protected override void OnBlit(RenderTexture source, RenderTexture destination, bool isBlur)
    {
        Action<RenderTexture?>[] receivers = [.. blur_callback];
        var snapshot = isBlur && receivers.Length > 0 ? CopyOf(final_blur_rt!, receivers.Length) : null;
        destination.CopyFrom(source);

        // A receiver may open a dialog that arms the effect again, so the receivers come last.
        blur_callback.Clear();
        ReturnTextures();
        DisableBlurRender();
        foreach (var receiver in receivers)
            Log.Guard(() => receiver(snapshot));
    }

    protected override RenderTexture GetFinalBlurRT(RenderTexture source) => final_blur_rt = RentScaledDown(source);

    protected override RenderTexture GetTempBlurRT(RenderTexture source) => temp_rt = RentScaledDown(source);

    protected override void OnDestroyed() => ReturnTextures();

    private static RenderTexture CopyOf(RenderTexture picture, int holders)
    {
        var copy = RenderTexture.Rent(picture.Width, picture.Height, holders);
        copy.CopyFrom(picture);
        return copy;
    }

    private void ReturnTextures()
    {
        final_blur_rt?.Return();
        temp_rt?.Return();
        final_blur_rt = temp_rt = null;
    }
}
