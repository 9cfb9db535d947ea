/*
 * Opens, raises, covers and closes scripted windows through Windows, then checks their depth,
 * their visibility and the hooks that ran. Calls yields the hooks noted since the previous Calls,
 * in the order they ran, so a test that compares the whole string may first have to empty the
 * record. A window that shows the global mask becomes live a frame after its opening, so the tests
 * that expect one on screen call Host.Step first.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using LuaUI;
using Zelk.Assets;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Foundation;
using Zelk.Shell;

namespace Zelk.Tests.Shell;

public sealed class LuaUIMgrTests(WindowContent content) : WindowTest(content)
{
    [Fact]
    public void Each_opening_goes_above_its_layer_and_takes_the_inner_panels_along()
    {
        // Home lies on the main layer and starts at 1. Plain and Other share a layer that starts
        // at 100 and rises by 100 with each opening, so opening Plain again yields 300, and its
        // inner panel, authored at 5, moves to 305.
        var (home, plain, other) = (Open("Home"), Open("Plain", "a"), Open("Other"));
        Assert.Equal((1, 100, 200), (home.depth, plain.depth, other.depth));

        Open("Plain", "b");

        Assert.Equal([300, 305], plain.SceneObject.GetAllBelow<Panel>().Select(panel => panel.Order));
        Assert.EndsWith("Plain.onOpen:a Other.onOpen Plain.onOpen:b", Calls());
    }

    [Fact]
    public void A_loading_window_blocks_the_input_ignores_closing_and_opens_once_with_the_last_arguments()
    {
        List<string> callers = [];
        Windows.OpenWindowWithCallback("Plain", _ => callers.Add("first"), "a");
        Windows.OpenWindowWithCallback("Plain", _ => callers.Add("second"), "b");
        // With type 2 this request gets its callback, but its "c" does not replace "b", so the
        // single onOpen hears "b".
        Windows.TopOrOpenWindow("Plain", _ => callers.Add("third"), 2, "c");
        // The window is still loading here, so the call has no effect and the window opens all the
        // same.
        Windows.CloseWindow("Plain");
        Assert.True(Windows.IsBlocking);

        Host.StepUntil(() => !Windows.IsBlocking);

        Assert.Equal(["first", "second", "third"], callers);
        Assert.Equal("Plain.onOpen:b", Calls());
    }

    /// <summary>
    /// Absent has no template and NotAWindow has no LuaWnd, so neither reaches the callback.
    /// Scriptless has a LuaWnd whose script is missing: it still opens, and the complaint names the
    /// script instead of the template.
    /// </summary>
    [Theory]
    [InlineData("Absent", false)]
    [InlineData("NotAWindow", false)]
    [InlineData("Scriptless", true)]
    public void A_broken_window_is_logged_and_takes_the_block_down(string name, bool opens)
    {
        ZelkDebug.EnableDebug = true;
        bool wasCalled = false;
        Windows.OpenWindowWithCallback(name, _ => wasCalled = true);

        Host.StepUntil(() => !Windows.IsBlocking);

        Assert.Equal(opens, wasCalled);
        string complaint = opens ? "'absent'" : $"Open wnd fail: UI/{name}";
        Assert.Contains(Host.Entries, entry => entry.Message.Contains(complaint));
    }

    /// <summary>
    /// The three types return a Plain that is already open. Types 0 and 1 also raise it from 100 to
    /// 300, above Other at 200, while type 2 leaves it at 100. For Shop, which is not open, type 0
    /// opens it and the others answer null.
    /// </summary>
    [Theory]
    [InlineData(0, 300, true)]
    [InlineData(1, 300, false)]
    [InlineData(2, 100, false)]
    public void Raising_looking_up_and_opening_go_by_the_type(int getType, int depth, bool opensAbsent)
    {
        var (plain, _) = (Open("Plain"), Open("Other"));
        List<LuaWnd?> found = [];

        Windows.TopOrOpenWindow("Plain", found.Add, getType);
        Windows.TopOrOpenWindow("Shop", found.Add, getType);
        Host.StepUntil(() => found.Count == 2);

        Assert.Equal((plain, depth, opensAbsent), (found[0], plain.depth, found[1] is not null));
    }

    [Fact]
    public void A_cover_hides_what_is_under_it_and_brings_back_what_is_still_open()
    {
        var (home, plain) = (Open("Home"), Open("Plain"));
        var cached = Open("Cached");
        Host.Step();
        var cover = Open("Cover");
        Assert.False(home.IsLive || plain.IsLive || cached.IsLive);
        Assert.Equal((ClearMode.DepthOnly, 2), CameraState());

        // Cached is closed while the cover hides it, so it must stay hidden when Home and Plain
        // return.
        cached.Close();
        // Empties the record, so that the comparison below holds just the hooks that closing the
        // cover causes.
        Calls();
        cover.Close();

        Assert.Equal((true, true, false), (home.IsLive, plain.IsLive, cached.IsLive));
        Assert.Equal("Cover.onClose Home.onReappear Cover.onDestroy", Calls());
        Assert.Equal((ClearMode.Color, 1), CameraState());

        static (ClearMode, int) CameraState() => (Windows.Camera!.ClearMode, Scene.FindAll<EventCamera>().Count);
    }

    [Fact]
    public void The_resource_bar_follows_the_topmost_owner_and_outlives_it()
    {
        var (home, shop) = (Open("Home"), Open("Shop"));
        // The bar lies 97 above the window that owns it: 100 + 97 = 197 on Shop, then 1 + 97 = 98
        // on Home. Without an owner it is parked, hidden, under the root instead of being
        // destroyed with the window.
        var bar = Assert.Single(Existing("ResourceBar"));
        Assert.Equal((shop.Transform, 197), (bar.Transform.Parent, bar.depth));

        shop.Close();
        Assert.Equal((home.Transform, 98, true), (bar.Transform.Parent, bar.depth, bar.IsLive));

        home.Close();
        Assert.Equal((Windows.root, false), (bar.Transform.Parent, bar.IsLive));
    }

    [Fact]
    public void Closing_a_window_that_was_forced_new_leaves_the_ordinary_one_registered()
    {
        var ordinary = Open("Plain");
        // The callback closes the new window at once. If that removed the registration of the
        // ordinary one, the next Open would create a second Plain and Single would fail.
        Windows.OpenWindow("Plain", wnd => wnd!.Close(), LoaderMode.Sync, forceNew: true);

        Open("Plain");

        Assert.Same(ordinary, Assert.Single(Existing("Plain")));
    }

    /// <summary>
    /// The cases re-enter the manager from a hook: Plain closes itself or is closed by name during
    /// its own opening, asks to return home while it closes, or is closed by Other while the whole
    /// layer is closing. In the end there must be two onClose notes, one for each window.
    /// </summary>
    [Theory]
    [InlineData("Plain.onOpen", "self:Close()")]
    [InlineData("Plain.onOpen", "windows:CloseWindow('Plain')")]
    [InlineData("Plain.onClose", "self:RuturnHome()")]
    [InlineData("Other.onClose", "windows:CloseWindow('Plain')")]
    public void Hooks_may_close_windows_and_each_closes_once(string hook, string action)
    {
        Lua($"hooks['{hook}'] = function(self) {action} end");
        Open("Other");
        Windows.OpenWindowSync("Plain");
        Assert.Equal(hook == "Plain.onOpen", Existing("Plain") is []);

        Windows.CloseAllWindowByLayer(UIFormsLayer.CommonUILayer);

        Assert.Empty(Windows.OpenWindows);
        Assert.Equal(2, Calls().Split(' ').Count(call => call.EndsWith("onClose", StringComparison.Ordinal)));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_validator_can_keep_a_layer_open()
    {
        var plain = Open("Plain");
        // A false answer for the layer makes RuturnHome leave its windows open.
        Lua("windows.closeAllWindowValidator = function(layer) return layer ~= Api.UIFormsLayer.CommonUILayer end");

        plain.RuturnHome();

        Assert.True(plain.IsLive);
    }

    [Fact]
    public void Every_opening_of_a_dialog_that_awaits_its_backdrop_is_answered_in_order()
    {
        var dialog = Open("Dialog", "a");
        Open("Dialog", "b");
        // Type 1 finds the waiting dialog but adds no onOpen, so two are expected below, not
        // three.
        Windows.TopOrOpenWindow("Dialog", _ => { }, 1);
        Assert.Equal((false, ""), (dialog.IsLive, Calls()));

        Host.Step();

        Assert.Equal((true, "Dialog.onOpen:a Dialog.onOpen:b"), (dialog.IsLive, Calls()));
        Assert.Equal(dialog.depth - 1, Scene.Find<LuaUIMask>()!.panel.Order);
    }

    /// <summary>
    /// Cached outlives its closing, so its pending appearance has to be cancelled and is not simply
    /// lost with the object.
    /// </summary>
    [Theory]
    [InlineData("Dialog")]
    [InlineData("Cached")]
    public void A_dialog_closed_while_it_awaits_its_backdrop_never_appears(string name)
    {
        var dialog = Open(name);

        dialog.Close();
        Host.Step(2);

        Assert.False(dialog.IsLive);
        Assert.DoesNotContain("onOpen", Calls());
    }

    [Fact]
    public void A_cached_window_comes_back_and_runs_each_close_action_once()
    {
        var cached = Open("Cached");
        int closings = 0;
        cached.RegisterCloseOnceAction(() => closings++);
        cached.Close();

        Assert.Same(cached, Open("Cached"));
        Host.Step();
        Assert.True(cached.IsLive);

        // The first closing used the action up, so this one leaves the count at 1.
        cached.Close();
        Assert.Equal(1, closings);
    }
}
