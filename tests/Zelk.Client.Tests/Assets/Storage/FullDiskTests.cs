/*
 * Runs the game on a small disk of its own and checks what the player is told when a save finds no
 * room. The usual path is to take a snapshot with Files, fill the disk, trigger a save, compare
 * the message and the snapshot, then make room and try again. ServerFull and Full build the
 * expected messages, for the local server's folder and for the game's own folders. The game rig
 * lives inside a test and is gone before Dispose unmounts the disk.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using SkiaSharp;
using Zelk.Assets;
using Zelk.Engine.Rendering;
using Zelk.Engine.Tests.Http;
using Zelk.Engine.Input;
using Zelk.Engine.Widgets;
using Zelk.Login;
using Zelk.Shell;

namespace Zelk.Tests.Assets;

public sealed class FullDiskTests : IDisposable
{
    private const string TIP = "Base/WeakTipWnd";
    private const string DIALOG = "Base/NetConfirmWnd";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zelk-");
    private readonly FullDisk disk;

    public FullDiskTests() => disk = new FullDisk(folder.FullName);

    /// <summary>
    /// The order matters: the folder is the mount point, and it cannot be deleted while the disk is
    /// mounted over it.
    /// </summary>
    public void Dispose()
    {
        disk.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Each_save_that_finds_the_disk_full_names_its_folder_loses_nothing_and_with_room_the_game_goes_on()
    {
        using var game = new GameRig(dataFolder: disk.Folder);
        var kept = Files();
        disk.Fill();

        // The server's new account.
        PressEnterUntil(game, () => game.Window(DIALOG) is { IsLive: true });
        Assert.Equal(ServerFull, game.Text("Message"));
        Assert.Equal(kept, Files());
        disk.MakeRoom();
        game.Click("Confirm");

        // The text tables.
        PressEnterUntil(game, () => LoginMgr.Instance.curState == LoginState.Wait);
        // Taken anew, since the login that has just gone through saved files of its own.
        kept = Files();
        disk.Fill();
        PressEnterUntil(game, () => game.Window(DIALOG) is { IsLive: true });
        Assert.Equal(Full("Config"), game.Text("Message"));
        Assert.Equal(kept, Files());
        disk.MakeRoom();
        game.Click("Confirm");
        Assert.Equal(LoginState.Wait, LoginMgr.Instance.curState);

        game.LogIn();

        // A setting.
        kept = Files();
        disk.Fill();
        game.Click("Settings");
        game.Click("Music/Switch");
        Assert.Equal(Full("Data"), TipText(game));
        Assert.Equal(kept, Files());
        disk.MakeRoom();
        // Moving the volume saves the whole entity, so the music switch that found no room before
        // reaches the file with it.
        game.Click("Sound/Volume");
        Assert.Equal(GameMgr.Instance.GameDataEntity, SavedSettings());
        Assert.True(SavedSettings()!.MusicOff);
        game.Click("Frame/Close");
        // Waits the old tip out, so that the next TipText cannot read it in place of the battle's.
        game.AwaitClosed(TIP);

        // The tables of a battle.
        foreach (var table in Directory.GetFiles($"{disk.Folder}/Config").Where(path => !path.Contains("Language")))
            File.Delete(table);
        // Taken after the deletion: the battle has to write these tables again, and with a full
        // disk they must stay absent rather than half written.
        kept = Files();
        disk.Fill();
        game.Click("Battle");
        Assert.Equal(Full("Config"), TipText(game));
        Assert.Equal(kept, Files());
        disk.MakeRoom();
        game.Click("Battle");
        game.Host.StepUntil(() => game.Get<Button>("Fight").IsUsable);
        // A full disk is told to the player and is not logged as an error.
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void A_player_login_that_the_server_cannot_save_says_why_and_goes_on_with_room()
    {
        using var game = new GameRig(dataFolder: disk.Folder);
        game.LogIn();
        GameMgr.Instance.Logout();
        game.Get<Button>("Controls/Start");
        var kept = Files();
        disk.Fill();

        game.Click("Controls/Start");
        game.AwaitWindow(DIALOG);
        Assert.Equal(ServerFull, game.Text("Message"));
        Assert.Equal(kept, Files());
        disk.MakeRoom();
        game.Click("Confirm");
        game.LogIn();
    }

    [Fact]
    public void A_database_or_a_picture_that_finds_no_room_is_told_and_the_picture_still_shows()
    {
        using var game = new GameRig(dataFolder: disk.Folder);
        using var server = new CannedServer(new SKBitmap(3, 2).Encode(SKEncodedImageFormat.Png, 100).ToArray());
        var database = new SQLiteHelper("notes");
        database.CreateTable("notes", ["text"], ["TEXT"]);
        disk.Fill();

        // The disk has not one byte left, so a text of 65,536 characters cannot be stored, and the
        // failed insert returns null.
        Assert.Null(database.InsertValues("notes", [new string('x', 1 << 16)]));
        Assert.Equal(Full("Data"), TipText(game));
        database.CloseConnection();
        game.AwaitClosed(TIP);

        ImageTexture? picture = null;
        DownloadMgr.Instance.DownloadTexture(server.Url, "Avatars/me.png", texture => picture = texture);
        Assert.Equal(Full("Avatars"), TipText(game));
        // The picture is 3 wide, so this fails on a null picture too: the callback must get the
        // texture although its copy could not be cached.
        Assert.Equal(3, picture?.Width);
    }

    [Fact]
    public void A_start_that_finds_no_room_says_so_and_names_the_folder()
    {
        // The Data folder does not exist yet when the disk fills, so its making or its first write
        // is what fails.
        string records = Path.Combine(disk.Folder, ZelkDataManager.DATA_FOLDER);
        disk.Fill();

        var error = Assert.Throws<IOException>(records.CreateWritableDir);
        Assert.Equal(
            $"The disk is full: nothing can be saved in {disk.Folder}/Data. Make room, then start again.",
            error.Message);
        disk.MakeRoom();
        // The same call succeeds once there is room, and returns the path without a trailing
        // separator, hence the trimming.
        Assert.Equal(Path.TrimEndingDirectorySeparator(records), records.CreateWritableDir());
    }

    /// <summary>
    /// Enter goes in before the condition is looked at, so at least one press happens even if the
    /// condition already holds.
    /// </summary>
    private static void PressEnterUntil(GameRig game, Func<bool> condition) => game.Host.StepUntil(() =>
    {
        game.Press(Key.Enter);
        return condition();
    });

    private static string TipText(GameRig game) =>
        game.AwaitWindow(TIP).SceneObject.GetBelow<Label>()!.text;

    /// <summary>
    /// Reads the record back from the disk through the store, so it shows what was saved and not
    /// what the game holds in memory.
    /// </summary>
    private static GameDataEntity? SavedSettings() => ZelkDataManager.Instance.LoadExteralData(
        GameMgr.FILE_NAME, GameDataEntity.Parser, ZelkDataManager.DATA_FORMAT);

    private string ServerFull =>
        $"The server's disk is full:\nit cannot save in {disk.Folder}/LocalServer.\nMake room, then try again.";

    private string Full(string place) =>
        $"The disk of {disk.Folder}/{place} is full.\nMake room, then try again.";

    /// <summary>Every file of the game and its bytes, but for the claims of the folder, which are held and empty.</summary>
    private SortedDictionary<string, string> Files() => new(Directory
        .GetFiles(disk.Folder, "*", SearchOption.AllDirectories)
        .Where(path => Path.GetFileName(path) != "filler" && Path.GetExtension(path) != ".lock")
        .ToDictionary(path => path, path => Convert.ToBase64String(File.ReadAllBytes(path))));
}
