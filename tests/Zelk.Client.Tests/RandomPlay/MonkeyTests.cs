/*
 * Lets the random player loose for some minutes and demands a way home after each one; an
 * exception from the player is what fails the run. The census printed each minute is for reading
 * growth by eye and is not asserted. The second test covers one order of events by hand: a logout
 * while a window is still loading.
 */
using System;
using System.Linq;
using Xunit.Abstractions;
using Zelk.Assets;
using Zelk.Engine.Scenes;
using Zelk.Shell;

namespace Zelk.Tests.RandomPlay;

/// <remarks>The network's timing varies the path, so this asserts only what holds on every path.</remarks>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int ROUND_SECONDS = 60;
    private const double MEGABYTE = 1 << 20;

    /// <summary>
    /// Read once, when the class is first used; a text that is no whole number makes int.Parse
    /// throw.
    /// </summary>
    private static readonly int Minutes = Setting("ZELK_MONKEY_MINUTES", 2);
    private static readonly int Seed = Setting("ZELK_MONKEY_SEED", 1);

    [Fact]
    public void Random_play_logs_no_error_and_always_leaves_a_way_to_the_main_screen()
    {
        using var game = new GameRig();
        var monkey = new Monkey(game, Seed);
        try
        {
            for (int minute = 1; minute <= Minutes; minute++)
            {
                // The goal is counted from the start, so overshoot does not add up: if the first
                // minute ends at 60.4 seconds, the second plays 59.6.
                monkey.PlayFor(minute * ROUND_SECONDS - monkey.Seconds);
                monkey.GoHome();
                output.WriteLine($"Minute {minute}: {Census(game)}");
            }
        }
        catch
        {
            output.WriteLine(monkey.Trail);
            throw;
        }
        output.WriteLine($"Visited: {string.Join(", ", monkey.Visited)}");
    }

    [Fact]
    public void A_window_that_is_loading_at_logout_does_not_stay_over_the_login()
    {
        using var game = new GameRig();
        game.LogIn();

        game.Lua("require('ui').open('Main/SettingsWnd')");
        // No frame is stepped here between open and logout, so the logout meets a load under way.
        GameMgr.Instance.Logout();
        game.AwaitWindow("Login/StartWnd");
        // Waits for the file loads to end and ten frames more, which gives a late window its
        // chance to appear; checked earlier, the window could be missing only because it had not
        // loaded.
        game.Host.StepUntil(() => AbstractLoader.GetTypeDict(typeof(AssetFileLoader)).Values.All(it => it.IsCompleted));
        game.Host.Step(10);

        game.AwaitClosed("Main/SettingsWnd");
        Assert.Empty(game.Host.Errors);
    }

    private static int Setting(string name, int usual) =>
        Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text) : usual;

    private static string Census(GameRig game)
    {
        // What one collector frees lets the other free more.
        for (int round = 0; round < 2; round++)
        {
            game.Host.Step();
            AbstractLoader.DoGarbageCollect(rightNow: true);
            game.Lua("collectgarbage()");
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        var scripts = LuaModule.Instance.ENV!;
        return $"heap {GC.GetTotalMemory(forceFullCollection: false) / MEGABYTE:F1} MB, "
            + $"Lua {game.Lua<double>("return collectgarbage('count')"):F0} KB, "
            + $"{Scene.FindAll<Transform>(includeInactive: true).Count()} objects, "
            + $"{AbstractLoader.GetTypeDict(typeof(AssetFileLoader)).Count} loaders, "
            + $"{scripts.References.Count} Lua references, {scripts.Objects.Count} held by Lua";
    }
}
