/*
 * Plays a login during which the configuration tables cannot be stored. An empty file takes the
 * place of the Config folder, so the save fails and the player is told and led back to the start.
 * Once that file is gone, the same game logs in, and a table loaded from Lua must equal the packed
 * one.
 */
using System;
using System.IO;
using Zelk.Assets;
using Zelk.Engine.Input;
using Zelk.Login;
using Zelk.Packer;

namespace Zelk.Tests.Assets.Config;

public sealed class ConfigDuringLoginTests
{
    [Fact]
    public void A_text_table_that_cannot_be_saved_says_so_leads_back_to_the_start_and_a_second_try_brings_it()
    {
        using var game = new GameRig();
        var obstacle = new FileInfo(ZelkDataManager.GetWritablePath("Config"));
        if (Directory.Exists(obstacle.FullName))
            Directory.Delete(obstacle.FullName, recursive: true);
        File.WriteAllText(obstacle.FullName, "");
        game.Host.StepUntil(() =>
        {
            // Pressed at every check, so that whatever waits for Enter before the server login is
            // passed.
            game.Press(Key.Enter);
            return LoginMgr.Instance.curState >= LoginState.ServerLogin;
        });

        game.AwaitWindow("Base/NetConfirmWnd");
        Assert.Equal(
            $"The disk cannot be written:\nthe game's data cannot be saved in {obstacle.FullName}.",
            game.Text("Message"));
        game.Click("Confirm");
        Assert.Equal(LoginState.Wait, LoginMgr.Instance.curState);

        obstacle.Delete();
        game.LogIn();
        // The request is a Lua global, so the later calls can still find it.
        game.Lua("request = Api.ConfigFileMgr.Instance:Load('Heroes')");
        game.Host.StepUntil(() => game.Lua<bool>("return not request.keepWaiting"));

        Assert.Equal("Notices", game.Text("Notices/Label"));
        Assert.Equal(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ContentPacker.CONFIG_FOLDER, "Heroes.json")),
            game.Lua<string>("return request.Data"));
    }
}
