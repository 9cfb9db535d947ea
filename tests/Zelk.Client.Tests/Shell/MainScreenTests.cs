/*
 * Logs in to a running game for each test and checks that the main screen follows the server's
 * time and that a script can listen to a hero's animation.
 */
using System;
using Zelk.Shell;

namespace Zelk.Tests.Shell;

public sealed class MainScreenTests : IDisposable
{
    private readonly GameRig game = new();

    public MainScreenTests() => game.LogIn();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_bar_follows_the_servers_clock()
    {
        // 13 * 3600 + 59 seconds is 13:00:59, so 1.1 seconds later the bar must show 13:01:00.
        GameMgr.Instance.SyncTime(13 * TimeSpan.SecondsPerHour + 59, isShort: false);
        game.Host.StepFor(1.1);

        Assert.Equal("Realm time 13:01:00", game.Text("Resource2"));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void A_script_hears_of_every_round_of_a_heros_animation()
    {
        game.Lua("""
            local knight = Api.Scene.Find("Party/Knight"):Get(Api.Skeleton)
            rounds = 0
            Api.LuaHelper.AddSkeletalCompleteCallback(knight, function() rounds = rounds + 1 end)
            """);

        game.Host.StepUntil(() => game.Lua<int>("return rounds") == 2);
    }
}
