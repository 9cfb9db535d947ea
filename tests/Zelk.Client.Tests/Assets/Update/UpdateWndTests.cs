/*
 * Drives the update form alone on a bare host, with its bar and labels made by hand, and reads
 * back what it writes to them.
 */
using System.Linq;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.UI;

namespace Zelk.Tests.Assets.Update;

public sealed class UpdateWndTests
{
    [Fact]
    public void The_form_shows_the_count_at_once_with_running_dots_and_rounds_its_percentage_down()
    {
        using var host = new HeadlessHost();
        var form = new SceneObject("Form").Add<UpdateWnd>();
        form.mProgress = new SceneObject("Bar").Add<SpriteWidget>();
        form.mProgressLab = new SceneObject("Percent").Add<PlainLabel>();
        form.mTipLab = new SceneObject("Tip").Add<PlainLabel>();
        form.Init();

        form.SetDownloadCount(2, 5);
        form.UpdateProgress(0.456f);
        // The query is lazy, so the steps run in ToList below. Each number of dots lasts two steps
        // of 0.25 s, which makes a full round 2 seconds.
        var tips = Enumerable.Range(0, 8).Select(_ =>
        {
            host.Step(secondsEach: 0.25);
            return form.mTipLab.text.Replace("下载中（2/5）", "#");
        });

        Assert.Equal(["#.", "#.", "#..", "#..", "#...", "#...", "#", "#"], tips.ToList());
        Assert.Equal(("45%", 0.456f), (form.mProgressLab.text, form.mProgress.Fill));
    }
}
