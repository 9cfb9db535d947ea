/*
 * Plays one healthy session to fill a folder, then copies that folder for each case, damages one
 * entry of the copy and starts the game on it. StartOn polls the game until it exits, shows a
 * window that settles the case, or runs out of time, and returns an outcome with a fault flag.
 * What counts as a fault depends on how the account, accounts and settings files compare with the
 * healthy folder before the start. The healthy folder must stay unchanged after LiveIn, since it
 * is both the source of the copies and the yardstick for Compare. Outcomes are gathered in a
 * table, and the test fails at the end if any is a fault.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading;
using Xunit.Abstractions;
using Xunit.Sdk;
using Zelk.Engine;

namespace Zelk.EndToEnd.Damages;

/// <summary>
/// Damages one file or folder of a writable folder that a player has used, and starts the game on it. Set
/// ZELK_DAMAGE_MATRIX to "full" to damage every one of them in every way; by default a few cases stand for the rest.
/// </summary>
public sealed class DamagedFolderTests(ITestOutputHelper output) : IDisposable
{
    private const string VARIABLE = "ZELK_DAMAGE_MATRIX";
    private const string FULL = "full";
    private const string ACCOUNT = "Data/ZelkAccount.qvx";
    private const string ACCOUNTS = "LocalServer/accounts.json";
    private const string SETTINGS = "Data/GameData.qvx";
    /// <summary>
    /// Matched as a prefix of the entry, so the folder itself and what lies below it, such as
    /// Config/Stages.qvx, both count.
    /// </summary>
    private const string TABLES = "Config";
    private const string WARNING = "[Warning]";
    private const string FIRST_SCENE = "=:StartScene";
    private const int REFUSED = 2;

    /// <summary>
    /// The limit for one start to reach an outcome; the waits inside RunningGame keep their own,
    /// longer one.
    /// </summary>
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan glance = TimeSpan.FromMilliseconds(100);

    /// <summary>Each went wrong in its own way before it was mended.</summary>
    private static readonly (string Entry, Damage Damage)[] sample =
    [
        ("Data", Damage.Swapped),
        ("Version", Damage.Swapped),
        ("LocalServer", Damage.Swapped),
        (ACCOUNTS, Damage.Unreadable),
        (ACCOUNT, Damage.RandomBytes),
        (SETTINGS, Damage.Truncated),
        ("Config/Stages.qvx", Damage.Swapped),
        ("Version/Version.txt", Damage.Piped),
        ("LocalServer/Server.lock", Damage.Swapped),
    ];

    private readonly SignedReleases releases = new();
    private readonly Random random = new();

    private string Lived => releases.Content.Output("../lived");

    public void Dispose() => releases.Dispose();

    [Fact]
    public void A_start_on_a_damaged_folder_reaches_the_login_window_or_says_why_in_one_line()
    {
        releases.PackFirst();
        LiveIn();
        // The full matrix pairs each entry with all seven damages, so ten entries would make 70
        // starts.
        var cases = Environment.GetEnvironmentVariable(VARIABLE) == FULL
            ? [.. Entries().SelectMany(entry => Enum.GetValues<Damage>().Select(damage => (entry, damage)))]
            : sample;

        List<string> rows = [], faults = [];
        foreach (var (entry, damage) in cases)
        {
            // Each case adds one row, so the row count gives a fresh folder name: case0, case1 and
            // so on.
            string folder = releases.Content.Output($"../case{rows.Count}");
            Copy(Lived, folder);
            new DamagedEntry(entry).Apply(damage, folder, random);
            // StartOn ends the game before it returns, so no process still uses the folder when it
            // is deleted below.
            var (outcome, isFault) = StartOn(folder, entry);
            rows.Add($"| {entry} | {damage} | {(isFault ? "FAULT: " : "")}{outcome} |");
            if (isFault)
                faults.Add(rows[^1]);
            Directory.Delete(folder, recursive: true);
        }

        output.WriteLine(string.Join('\n', ["| entry | damage | outcome |", "|---|---|---|", .. rows]));
        // Checked only after the loop, so that one fault does not hide the outcomes of later
        // cases.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// A guest logs in, takes an update, makes a player and looks at the stages, and the game is quit, all without a
    /// warning.
    /// </summary>
    private void LiveIn()
    {
        using var game = new RunningGame(releases.GameFolder, Lived);
        JourneyTests.LogIn(game);
        releases.PackUpdate();
        game.Click("Start");
        game.Click("Confirm");
        game.AwaitLog(SignedReleases.GREETING);
        JourneyTests.CreateAPlayer(game);
        game.Click("Menu/Battle");
        game.Await("Stage1");
        game.Drive("key Escape");
        // AwaitExit already fails on a logged error, which leaves only the warnings to be checked
        // here.
        Assert.Equal(0, game.AwaitExit());
        Assert.DoesNotContain(game.Log, line => line.StartsWith(WARNING, StringComparison.Ordinal));
    }

    /// <summary>Every file and folder in the writable folder of <see cref="LiveIn"/>.</summary>
    private IEnumerable<string> Entries() => Directory
        .EnumerateFileSystemEntries(Lived, "*", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(Lived, path).Replace(Path.DirectorySeparatorChar, '/'))
        .Order(StringComparer.Ordinal);

    /// <returns>What the start came to, and whether that is a fault.</returns>
    private (string Outcome, bool IsFault) StartOn(string folder, string entry)
    {
        // Compared before the game starts, because a running game may repair or replace these
        // files and so hide the damage.
        var (account, accounts, settings) =
            (Compare(folder, ACCOUNT), Compare(folder, ACCOUNTS), Compare(folder, SETTINGS));
        // Only a damaged settings file calls for a warning; one that is gone may be passed over
        // without a word.
        bool isSilent(RunningGame game) => settings == Kept.Damaged && !Warned(game, SETTINGS);
        // Stays null if a folder, link or pipe took the file's place, as there is then no content
        // that a copy could preserve.
        byte[]? damagedAccount = account == Kept.Damaged ? BytesAt(Path.Combine(folder, ACCOUNT)) : null;

        // Lenient, because a damaged folder may well make the game log errors or exit, and both
        // have to be judged here instead of failing a wait.
        using var game = new RunningGame(releases.GameFolder, folder, isLenient: true);
        string notes = "";
        for (var watch = Stopwatch.StartNew(); ; Thread.Sleep(glance))
        {
            if (game.HasExited)
            {
                // Read before the errors: the getter waits for the last of the output, without
                // which the count of error lines could be too low.
                int exitCode = game.ExitCode;
                string[] errors = [.. game.Errors];
                // Only exit code 2 with exactly one error line passes. Code 2 with two lines is a
                // fault, and so is code 0 with one.
                return exitCode == REFUSED && errors.Length == 1
                    ? ($"exit 2: {errors[0]}", false)
                    : ($"exit {exitCode}: {errors.FirstOrDefault()}", true);
            }
            if (watch.Elapsed > patience)
                return ($"no window after {patience.TotalSeconds} s, the log ending {game.Log.LastOrDefault()}", true);
            // Before the first scene, the game may have no engine to answer a look.
            if (!game.HasLogged(FIRST_SCENE))
                continue;
            // Being shown is enough here, even out of reach: with damaged accounts the start
            // window should not come up at all.
            if (accounts == Kept.Damaged && game.Find("Start") is not null)
                return ("the server started on damaged accounts", true);
            if (game.Find("Start") is { IsInReach: true })
            {
                string outcome = "start window" + notes;
                bool isFault = account == Kept.Damaged && !Warned(game, ACCOUNT) || isSilent(game);
                // Tried only while nothing is wrong yet, since it clicks on into the game and
                // replaces the outcome.
                if (entry.StartsWith(TABLES, StringComparison.Ordinal) && !isFault)
                    (outcome, isFault) = ToTheStages(game, outcome);
                return (Noted(game, outcome), isFault);
            }
            if (game.Find("Guest") is { IsInReach: true })
            {
                var (outcome, isFault) = AskedForAnAccount(game, folder, account, damagedAccount, notes);
                return (outcome, isFault || isSilent(game));
            }
            // The empty notes let this prompt be confirmed once only. If it came back, the loop
            // would go on until another outcome or the time limit.
            if (notes == "" && game.Find("Frame/Message") is not null && game.Find("Confirm") is { IsInReach: true })
            {
                game.Click("Confirm");
                notes = ", after the update again";
            }
        }
    }

    /// <summary>The stages show only once every table that a battle needs has been read, or fetched again.</summary>
    private static (string, bool) ToTheStages(RunningGame game, string outcome)
    {
        try
        {
            game.Click("Start");
            game.Click("Menu/Battle");
            game.Await("Stage1");
            return (outcome + ", then the stages", false);
        }
        catch (XunitException)
        {
            return (outcome + $", but no stages, the log ending {game.Log.LastOrDefault()}", true);
        }
    }

    /// <summary>The guest account is forgotten only with its file, and then not without a word or a copy.</summary>
    private static (string, bool) AskedForAnAccount(
        RunningGame game, string folder, Kept account, byte[]? damagedAccount, string notes)
    {
        string outcome = "account window" + notes;
        // With an intact file the game had no reason to ask for an account, so this is a fault
        // even if it warned.
        if (account == Kept.Intact)
            return (Noted(game, outcome + ", though the account file is intact"), true);
        if (account == Kept.Gone)
            return (Noted(game, outcome), false);

        game.Click("Guest");
        // The copy is looked for only after the new account is in use, when the old file may
        // already have been overwritten.
        game.Until(() => game.HasLogged("Current State: Wait"), "the new account");
        // Any file directly in Data with the same bytes counts as the copy, whatever its name.
        bool isKept = damagedAccount is null || Directory.EnumerateFiles(Path.Combine(folder, "Data"))
            .Any(file => BytesAt(file)?.SequenceEqual(damagedAccount) == true);
        return (Noted(game, outcome + (isKept ? ", the damaged file kept" : ", the damaged file lost")),
            !isKept || !Warned(game, ACCOUNT));
    }

    /// <summary>
    /// Goes by the file name without its folder, so a warning about Data/GameData.qvx need only
    /// contain GameData.qvx.
    /// </summary>
    private static bool Warned(RunningGame game, string file) => game.Log.Any(line =>
        line.StartsWith(WARNING, StringComparison.Ordinal) && line.Contains(Path.GetFileName(file)));

    private static string Noted(RunningGame game, string outcome)
    {
        int warnings = game.Log.Count(line => line.StartsWith(WARNING, StringComparison.Ordinal));
        // Only error lines that open with a bracket are counted, so other text on the error stream
        // does not raise the number.
        int errors = game.Errors.Count(line => line.StartsWith('['));
        return outcome + (warnings + errors == 0 ? "" : $" ({warnings} warnings, {errors} errors)");
    }

    private Kept Compare(string folder, string entry)
    {
        string path = Path.Combine(folder, entry);
        // BytesAt gives null for anything but a plain file, and null never equals the healthy
        // content, so a folder in the file's place is Damaged. Damage that leaves the bytes as
        // they were, like emptying an empty file, is Intact.
        return !Path.Exists(path) ? Kept.Gone
            : BytesAt(path)?.SequenceEqual(File.ReadAllBytes(Path.Combine(Lived, entry))) == true ? Kept.Intact
            : Kept.Damaged;
    }

    /// <summary>The content of a plain file, or null for anything else.</summary>
    private static byte[]? BytesAt(string path) =>
        RegularFile.SizeOf(path) is not null && new FileInfo(path).LinkTarget is null ? File.ReadAllBytes(path) : null;

    private static void Copy(string from, string to)
    {
        // Folders come first, the root included, so that each file finds its parent. File.Copy
        // does not overwrite, so the target must not hold these files already.
        foreach (string folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories).Prepend(from))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    private enum Kept
    {
        Intact,
        Damaged,
        Gone,
    }
}
