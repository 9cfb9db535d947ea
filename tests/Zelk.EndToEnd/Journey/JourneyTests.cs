/*
 * Plays the game once from first login to logout through its real window, with each step a method
 * that leaves the game where the next one expects it. The order therefore matters: the update
 * comes before the player is made, and the fight needs that player. LogIn and CreateAPlayer keep
 * no state here, and DamagedFolderTests uses them to fill its healthy folder.
 */
using System;
using System.IO;

namespace Zelk.EndToEnd;

public sealed class JourneyTests : IDisposable
{
    private const string PLAYER = "wanderer";
    private const int STORY_PAGES = 3;
    private const int CARDS = 2;

    private readonly SignedReleases releases = new();

    private string DataFolder => releases.Content.Output("../data");

    public void Dispose() => releases.Dispose();

    [Fact]
    public void A_new_player_goes_through_the_whole_game_without_an_error()
    {
        releases.PackFirst();
        using var game = new RunningGame(releases.GameFolder, DataFolder);

        LogIn(game);
        TakeAnUpdate(game);
        CreateAPlayer(game);
        FightAStage(game);
        VisitTheGallery(game);
        TurnTheMusicOff(game);
        LogOut(game);

        game.Drive("key Escape");
        Assert.Equal(0, game.AwaitExit());
    }

    /// <summary>
    /// Needs a data folder without an account, or the guest button is not offered.
    /// </summary>
    internal static void LogIn(RunningGame game)
    {
        game.AwaitLog("Current State: AccountLogin");
        game.Click("Guest");
        game.AwaitLog("Current State: Wait");
    }

    private void TakeAnUpdate(RunningGame game)
    {
        releases.PackUpdate();

        game.Click("Start");
        game.Click("Confirm");
        game.AwaitLog(SignedReleases.GREETING);
        game.Await("Front/Version", SignedReleases.UPDATE_VERSION);
    }

    internal static void CreateAPlayer(RunningGame game)
    {
        for (int page = 1; page <= STORY_PAGES; page++)
        {
            // Waiting for "2 / 3" before the second click keeps it from landing while page 1 is
            // still shown.
            game.Await("Counter", $"{page} / {STORY_PAGES}");
            game.Click("Next");
        }

        game.Await("Create");
        game.Drive($"type {PLAYER}");
        game.Drive("key Return");
        game.Await("PlayerName", PLAYER);
    }

    /// <summary>
    /// After each card the wait is for the very glow that was clicked, so the next click cannot hit
    /// the same card. Its path loses the first part, as in "Root/Hand/Glow" to "Hand/Glow", because
    /// a look matches names only after a slash.
    /// </summary>
    private static void FightAStage(RunningGame game)
    {
        game.Click("Menu/Battle");
        game.Click("Stage1");
        game.Click("Fight");
        game.Click("Speed");

        // A card glows while it can be played.
        for (int card = 0; card < CARDS; card++)
            game.AwaitGone(game.Click("Face/Glow").Path.Split('/', 2)[1]);

        Assert.EndsWith($"Cards played: {CARDS}", game.Await("Summary").Text);
        game.Await("Verdict", "same winner, same statistics");
        game.Click("Leave");
    }

    private static void VisitTheGallery(RunningGame game)
    {
        game.Click("Menu/Gallery");
        game.Await("PageTitle", "Controls");
        game.Click("Emoji");
        game.Await("PageTitle", "Emoji");
        game.Click("Frame/Close");
    }

    private void TurnTheMusicOff(RunningGame game)
    {
        string record = Path.Combine(DataFolder, "Data/GameData.qvx");
        game.Click("Menu/Settings");
        // Taken after the settings are open and before the switch is clicked, so that only a later
        // write can end the wait.
        var saved = File.GetLastWriteTimeUtc(record);
        game.Click("Music/Switch");
        game.Until(() => File.GetLastWriteTimeUtc(record) > saved, "the setting to be saved");
    }

    private static void LogOut(RunningGame game)
    {
        game.Click("Logout");
        game.Click("Confirm");
        // The player's name has to go first, so that a start window is not looked for while the
        // old session is still shown.
        game.AwaitGone("PlayerName");
        game.Await("Start");
    }
}
