/*
 * Shows and closes forms through Forms and checks which are live or destroyed and where the shared
 * mask lies. Forms with GoldLife are hidden on closing and kept, the others are destroyed, and
 * full-screen forms hide the one below.
 */
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.Tests.Shell;

public sealed class UIMgrTests(WindowContent content) : WindowTest(content)
{
    [Fact]
    public void Full_screen_forms_stack_and_only_the_top_one_closes()
    {
        var (first, second) = (ShowForm("First", "Screen"), ShowForm("Second", "KeptScreen"));
        // First is not on top, so this is ignored: it stays hidden but is not destroyed.
        Forms.CloseForms("First");
        Assert.Equal((false, false, true), (first.IsDestroyed, first.IsLive, second.IsLive));

        ShowForm("First", "Screen");
        Assert.Equal((true, false, 100), (first.IsLive, second.IsLive, DepthOf(first)));

        Forms.CloseForms(first.SceneObject);
        // Second comes back without another Show, so its count is still 1.
        Assert.Equal((true, true, 1), (first.IsDestroyed, second.IsLive, second.Shows));

        Forms.CloseForms("Second");
        Assert.Equal((false, false), (second.IsDestroyed, second.IsLive));
    }

    [Fact]
    public void The_mask_lies_just_under_the_topmost_masked_form()
    {
        ShowForm("Screen", "Screen");
        var (lower, upper) = (ShowForm("Lower", "Popup"), ShowForm("Upper", "Popup"));
        // Depths rise in steps of 21 from the screen at 100. Lower took 100 + 42 = 142, leaving a
        // step for the mask beneath it; Upper takes 184 and pulls the mask up to 163.
        Assert.Equal((142, 163, 184), (DepthOf(lower), MaskDepth(), DepthOf(upper)));

        Forms.CloseForms("Upper");
        Assert.Equal(DepthOf(lower) - 21, MaskDepth());

        Forms.CloseForms("Lower");
        Assert.Null(MaskDepth());
    }

    [Fact]
    public void The_mask_leaves_when_its_forms_close_out_of_order_or_make_way_for_a_screen()
    {
        ShowForm("Lower", "Popup");
        ShowForm("Upper", "Tip");
        Forms.CloseForms("Lower");
        Forms.CloseForms("Upper");
        Assert.Null(MaskDepth());

        var popup = ShowForm("Lower", "Popup");
        // A full-screen form closes the popups before it, and the mask has to go with them.
        ShowForm("Screen", "Screen");
        Assert.Equal((true, null), (popup.IsDestroyed, MaskDepth()));
    }

    [Fact]
    public void A_missing_template_is_logged()
    {
        Assert.Null(Forms.ShowForms<ProbeForm>("Absent"));
        Assert.EndsWith("Absent", Assert.Single(Host.Errors).Message);
    }

    private static int DepthOf(Component form) => form.Get<Panel>()!.Depth;
}
