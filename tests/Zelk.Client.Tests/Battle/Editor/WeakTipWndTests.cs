/*
 * Starts a game whose only content is an empty script, and checks that a toast without its
 * template neither throws nor leaves a form.
 */
using Battle.Editor;
using Zelk.Shell;
using Zelk.Tests.Assets;

namespace Zelk.Tests.BattleEditor;

public sealed class WeakTipWndTests
{
    [Fact]
    public void Without_its_template_no_toast_is_shown()
    {
        using var content = new TestContent(("scripts/main.lua", ""));
        using var host = content.Start();

        WeakTipWnd.Create("Hello");

        Assert.Null(UIMgr.Instance.GetForms<WeakTipWnd>(WeakTipWnd.TemplateName));
    }
}
