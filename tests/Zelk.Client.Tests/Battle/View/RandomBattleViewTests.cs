/*
 * Plays seeded random battles into a real view and checks that the view neither disturbs them nor
 * keeps anything of them. The test class is itself the game's view: the battle asks it for
 * battleView and gets a relay, which notes the name of each operation and passes the call on to
 * the current view. Start opens a fresh view before the battle starts, Play steps battle and view
 * in turn to the end, and Census closes the view and counts what is left.
 */
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Battle.Tests;
using Battle.View.Unit;
using Zelk.Assets;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Battle.View.Tests;

public sealed class RandomBattleViewTests(ViewContent content) : ViewTest(content), IGameView
{
    private const int BATTLES = 24;

    /// <summary>
    /// Gathers names over all the battles of a test, since only together must they cover
    /// IViewOutput.
    /// </summary>
    private readonly HashSet<string> reached = [];

    IViewOutput IGameView.battleView
    {
        get
        {
            var relay = DispatchProxy.Create<IViewOutput, CallLog.Recorder>();
            ((CallLog.Recorder)relay).onCall = (name, arguments) =>
            {
                reached.Add(name);
                var operation = typeof(IViewOutput).GetMethod(name)!;
                // The view is looked up at the time of the call, so a closed one still gets the
                // calls. Unwrapped exceptions keep the type that the view threw.
                operation.Invoke(view, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            };
            return relay;
        }
    }

    [Fact]
    public void Random_battles_reach_every_operation_keep_their_hashes_and_leave_nothing_behind()
    {
        Play(seed: 1);
        // The baseline is taken after a whole battle, so what the first one leaves cached does not
        // count as a leak.
        var afterFirst = Census();
        for (int seed = 2; seed <= BATTLES; seed++)
            Play(seed);

        Assert.Empty(typeof(IViewOutput).GetMethods().Select(operation => operation.Name).Except(reached));
        Assert.Equal(afterFirst, Census());
    }

    [Fact]
    public void A_battle_may_go_on_after_its_view_was_closed()
    {
        var battle = Start(seed: 1);
        while (!battle.isOver)
        {
            battle.Step();
            Run(RandomBattle.STEP);
            // The battle keeps calling the closed view from here on, and its hash must still equal
            // that of an undisturbed run.
            if (battle.game.frame == 20)
                view.Exit();
        }

        battle.game.Stop(failedCamp: 0);
        battle.game.Reset();
        Assert.Equal(RandomBattle.Play(seed: 1), battle.hash);
    }

    void IGameView.OnCardUse(int camp, int id) { }
    void IGameView.OnStatusChange(bool isRunning) { }

    private RandomBattle Start(int seed)
    {
        var battle = new RandomBattle(seed);
        Open(new TestViewParam(), new RandomViewData(battle.tables));
        battle.Start(this);
        return battle;
    }

    private void Play(int seed)
    {
        var battle = Start(seed);
        while (!battle.isOver)
        {
            battle.Step();
            Run(RandomBattle.STEP);
            if (battle.game.frame % 50 != 0)
                continue;

            view.Pause();
            host.Step();
            view.Continue();
            // The length is NaN or infinite as soon as one coordinate is, so one check covers them
            // all.
            Assert.All(Shown<BaseUnit>(), unit => Assert.True(float.IsFinite(unit.Transform.Position.Length)));
        }

        battle.game.Stop(failedCamp: seed % 2);
        Run(RandomBattle.STEP);
        battle.game.Reset();
        Run(1);
        Assert.Empty(view.unitCtrl.Transform.Children);
        Assert.Equal(RandomBattle.Play(seed), battle.hash);
    }

    /// <summary>The objects and the loaders that outlive the view, but for the sound manager's pool.</summary>
    private (int Objects, int Loaders) Census()
    {
        // Open exits this view once more before the next battle, so Exit has to bear a second
        // call.
        view.Exit();
        AudioMgr.Instance.Clear();
        AwaitLoads();
        // Collecting and stepping alternate until no unused loader is left, as one round need not
        // empty the list.
        for (; AbstractLoader.UnUseLoaders.Count > 0; host.Step())
            AbstractLoader.DoGarbageCollect(rightNow: true);
        int objects = Zelk.Engine.Scenes.Scene.FindAll<Transform>(includeInactive: true).Count;
        return (objects, AbstractLoader.GetTypeDict(typeof(AssetFileLoader)).Count);
    }
}
