/*
 * Plays 150 seeded rounds of 40 random moves on windows and forms, to find orders of calls that
 * leave them inconsistent or leak. After each round Settle lets the loading finish, AssertInOrder
 * checks the rules that hold at rest, and CleanUp takes everything down so that the counts can be
 * compared with the baseline. At the end the window scripts must be free to go from both the .NET
 * and the Lua heap.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using LuaUI;
using Zelk.Assets;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Shell;

namespace Zelk.Tests.Shell;

public sealed class RandomWindowTests(WindowContent content) : WindowTest(content)
{
    private const int ROUNDS = 150;
    private const int MOVES = 40;

    private static readonly string[] WindowNames =
        ["Plain", "Other", "Dialog", "Cached", "Home", "Cover", "Shop", "Absent"];

    /// <summary>
    /// Popup and Tip stand twice, so two forms of one template can be up together, as Form2 and
    /// Form3.
    /// </summary>
    private static readonly string[] FormTemplates = ["Screen", "KeptScreen", "Popup", "Popup", "Tip", "Tip"];

    [Fact]
    public void Any_sequence_of_moves_ends_in_order_and_leaks_nothing()
    {
        // These hooks open or close other windows in the middle of an opening or closing, so the
        // random moves also reach the manager while it is at work.
        Lua("""
            hooks["Other.onOpen"] = function() windows:CloseWindow("Dialog") end
            hooks["Dialog.onOpen"] = function() windows:CloseWindow("Cached") end
            hooks["Shop.onClose"] = function() windows:OpenWindowSync("Dialog") end
            hooks["Home.onReappear"] = function() windows:CloseWindow("Plain") end
            """);
        // Cleaning up before the count puts the baseline in the same state as the counts after
        // each round.
        CleanUp();
        int objects = ObjectCount;

        for (int seed = 0; seed < ROUNDS; seed++)
        {
            // The seed fixes the moves, so a failing round can be replayed by its number.
            var random = new Random(seed);
            for (int i = 0; i < MOVES; i++)
                Move(random);
            Settle();
            AssertInOrder($"seed {seed}");

            CleanUp();
            Assert.Equal((seed, objects, 0, 0), (seed, ObjectCount, RenderTexture.RentedCount, Loaders.Count));
        }

        Host.StepUntil(() => CollectBothHeaps() == 0);
        Assert.Empty(Host.Errors);
    }

    private static int ObjectCount => Scene.FindAll<Transform>(includeInactive: true).Count;
    private static Dictionary<string, AbstractLoader> Loaders => AbstractLoader.GetTypeDict(typeof(AssetFileLoader));

    private static void AssertInOrder(string round)
    {
        Assert.False(Windows.IsBlocking, round);
        foreach (var layer in Windows.OpenWindows.GroupBy(wnd => wnd.layer))
            Assert.Distinct(layer.Select(wnd => wnd.Get<Panel>()!.Order));

        // A window with hideUnder may hide others; without one, each open window has to be live.
        bool isCovered = Windows.OpenWindows.Any(wnd => wnd.hideUnder);
        Assert.True(isCovered || Windows.OpenWindows.All(wnd => wnd.IsLive), round);
        // A live UI window that is absent from OpenWindows would be one the manager has lost track
        // of.
        Assert.Empty(Scene.FindAll<LuaWnd>().Where(wnd => wnd.UILoader!.addToUI).Except(Windows.OpenWindows));
        Assert.True(Scene.FindAll<ProbeForm>().Any(form => form.IsUseGlobalMask) == MaskDepth().HasValue, round);
    }

    /// <summary>Answers how many window scripts are still in memory.</summary>
    private static int CollectBothHeaps()
    {
        // Scripts and .NET objects can hold each other, so .NET lets go first, Tick passes the
        // releases on, and then Lua collects. The keys of alive are weak and keep no script in
        // memory. One pass may not be enough, so the caller repeats it.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        LuaModule.Instance.ENV!.Tick();
        return Lua<int>("collectgarbage(); local n = 0; for _ in pairs(alive) do n = n + 1 end; return n");
    }

    /// <summary>
    /// On average one move in 40, about one a round, is Clear instead of a move from the list.
    /// </summary>
    private void Move(Random random)
    {
        string name = WindowNames[random.Next(WindowNames.Length)];
        int form = random.Next(FormTemplates.Length);
        var mode = random.Next(2) == 0 ? LoaderMode.Sync : LoaderMode.Async;
        Action[] moves =
        [
            () => Windows.OpenWindow(name, null, mode, forceNew: false),
            () => Windows.OpenWindow(name, null, mode, forceNew: random.Next(2) == 0),
            () => Windows.TopOrOpenWindow(name, _ => { }, random.Next(3)),
            () => Windows.CloseWindow(name),
            () => Windows.CloseAllWindowByLayer(UIFormsLayer.CommonUILayer),
            () => Host.Step(),
            () => ShowForm($"Form{form}", FormTemplates[form]),
            () => Forms.CloseForms($"Form{form}", forceDestroy: random.Next(2) == 0),
        ];
        (random.Next(MOVES) == 0 ? Windows.Clear : moves[random.Next(moves.Length)])();
    }

    private void Settle()
    {
        Host.StepUntil(() => Loaders.Values.All(loader => loader.IsCompleted));
        // Masked dialogs appear a frame after they are opened, so they get time to come up.
        Host.Step(2);
    }

    private void CleanUp()
    {
        // A closing window may open another.
        while (Windows.OpenWindows.FirstOrDefault() is { } wnd)
            wnd.Close();
        // Cached windows outlive their closing and have to be destroyed separately.
        Windows.DestroyAllWindows();
        Windows.Clear();
        Scene.FindAll<ProbeForm>(includeInactive: true).ForEach(form => Forms.DestroyForms(form.FormsName));
        Forms.DestroyForms(MaskWnd.TemplateName);
        Forms.Release();

        // Loaders come last, once the windows and forms that used them are gone. One collection
        // need not empty the list.
        while (AbstractLoader.UnUseLoaders.Count > 0)
            AbstractLoader.DoGarbageCollect(rightNow: true);
        Host.Step();
    }
}
