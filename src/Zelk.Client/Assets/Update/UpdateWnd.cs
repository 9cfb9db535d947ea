/*
 * Shows download progress in two ways: callers push the fraction straight to the bar and its
 * percentage, while the file count is only stored, for the frame step to write with its moving
 * dots.
 */
using System;
using System.Globalization;
using Zelk.Engine.Timing;
using Zelk.Engine.Widgets;
using Zelk.Shell;

namespace Zelk.Assets;

/// <summary>The progress of a download, as a form. The update itself shows a script window.</summary>
public sealed class UpdateWnd : UIBaseForms<UpdateWnd>
{
    public const float DOT_CHG_SPACE = 0.5f;
    public const int DOT_MAX_COUNT = 3;

    private const int PERCENT = 100;

    public SpriteWidget mProgress = null!;
    public Label mProgressLab = null!;
    public Label mTipLab = null!;

    private string downloadCountStr = "";
    private float timer;
    private int dotCount;

    public override void Init()
    {
        mTipLab.text = "";
        mProgress.Fill = 0;
    }

    public void SetDownloadCount(int cur, int total)
    {
        downloadCountStr = string.Format(CultureInfo.InvariantCulture, "下载中（{0}/{1}）", cur, total);
        // A full timer makes the next frame show the new count, not one up to half a second later.
        timer = DOT_CHG_SPACE;
    }

    /// <param name="val">From 0 to 1.</param>
    public void UpdateProgress(float val)
    {
        mProgress.Fill = val;
        // Rounded down, so 0.999 still reads 99%.
        mProgressLab.text = string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Floor(val * PERCENT)}%");
    }

    public void Close() => UIMgr.Instance.CloseForms(SceneObject);

    protected override void OnFrame()
    {
        timer += Clock.Delta;
        if (timer < DOT_CHG_SPACE)
            return;

        timer = 0;
        // Goes 0, 1, 2, 3 and back to 0, a round of about two seconds.
        dotCount = dotCount < DOT_MAX_COUNT ? dotCount + 1 : 0;
        mTipLab.text = downloadCountStr + new string('.', dotCount);
    }
}
