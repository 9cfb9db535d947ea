/*
 * Plays the notice window through a whole game: a notice carries its "New" mark until it is
 * clicked, and the mark stays away in a second game. The two games run one after the other and
 * share only the data folder, so the read state must travel through it. OpenNotices brings each of
 * them to the open list.
 */
using System.IO;

namespace Zelk.Tests.Assets.Notices;

public sealed class NoticeWindowTests
{
    [Fact]
    public void A_notice_is_new_until_it_is_read_and_stays_read_after_a_restart()
    {
        var data = Directory.CreateTempSubdirectory("zelk-data-");
        using (var game = new GameRig(dataFolder: data.FullName))
        {
            OpenNotices(game);
            Assert.Equal("Welcome to Zelk", game.Text("Sheet/Heading"));
            Assert.NotNull(game.Find("Notice1/New"));

            game.Click("Notice1");

            Assert.Contains("your own computer", game.Text("Page/Body"));
            Assert.Null(game.Find("New"));
            Assert.True(game.Window("Main/NoticeWnd")!.depth > game.Window(GameRig.MAIN_WINDOW)!.depth);
        }

        // The second game runs in Chinese, so the read state must hold although the notice's
        // heading is now another text.
        using (var game = new GameRig("""{ "language": "Chinese" }""", data.FullName))
        {
            OpenNotices(game);

            Assert.Equal(("欢迎来到 Zelk", "完成"), (game.Text("Sheet/Heading"), game.Text("Done")));
            Assert.Null(game.Find("New"));
            Assert.Empty(game.Host.Errors);
        }
        data.Delete(recursive: true);
    }

    private static void OpenNotices(GameRig game)
    {
        game.LogIn();
        game.Click("Notices");
        game.Text("Notice1");
    }
}
