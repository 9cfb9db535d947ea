using System;
using System.IO;
using System.Text;
using Zelk.Engine;
using Zelk.Login;
using Zelk.Scripting;
using Zelk.Shell;
using static Zelk.Assets.ZelkDataManager;

namespace Zelk.Assets;

/// <summary>
/// A release that has just been installed is on trial until it has taken the player through a first login, and the
/// release before it is kept until then (<see cref="Installation"/>). A failure of its scripts during the trial, or a
/// start that ends during it without a quit, gives way to the kept release, which is remembered
/// (<see cref="FailedRelease"/>). Nothing else is: damage to the disk is no fault of the release, and the next start
/// finds it and fetches the files again.
/// </summary>
internal sealed class ReleaseTrial : IDisposable
{
    /// <summary>Says whether a start is under way on the release on trial, or the last one ended with a quit.</summary>
    public const string FILE = "Temp/Trial.txt";

    private const string RUNNING = "running";
    private const string QUIT = "quit";

    /// <summary>One short word: anything larger is not one that the game wrote.</summary>
    private const long LARGEST = 64;

    private static readonly HostLocal<ReleaseTrial> current = new(() => new ReleaseTrial());

    /// <summary>A start is judged once, though the choice of release is made again as the start scene opens.</summary>
    private bool isJudged;

    private bool isRunningHere;

    /// <summary>
    /// A failure was told, and the giving way waits for the next frame: a login before it passes no trial.
    /// </summary>
    private bool isFailing;

    /// <summary>The release that was given up, to be told of once the player can see it.</summary>
    private string? untold;

    public static ReleaseTrial Instance => current.Value;

    /// <summary>Whether the installed release is on trial, with the one before it kept.</summary>
    public static bool IsOn => Installation.IsUnfinished && File.Exists(Location);

    private static string Location => GetWritablePath(FILE);

    /// <summary>
    /// Settles at start what the last one left: an installation cut off before its end is taken back, a trial whose
    /// start ended without a quit fails, and one that ended with a quit goes on.
    /// </summary>
    /// <exception cref="InvalidDataException">The install journal is damaged; nothing moved.</exception>
    public void Judge()
    {
        if (isJudged)
            return;

        isJudged = true;
        var installation = new Installation(GetUnzipTempFolder());
        if (!Installation.IsUnfinished)
        {
            End();
            installation.UndoUnfinished();
            return;
        }

        string? state = !File.Exists(Location) ? null
            : Location.HoldsData(LARGEST) ? File.ReadAllText(Location, Encoding.ASCII) : "";
        if (state == QUIT)
        {
            Begin();
            return;
        }
        if (state != RUNNING)
        {
            installation.UndoUnfinished();
            End();
            Log.Warning(state is null
                ? "[ReleaseTrial] An installation that was cut off before its end is taken back."
                : $"[ReleaseTrial] The trial's {FILE} is damaged: the release just installed is taken back.");
            return;
        }

        // Whatever held it, a hang that nothing stopped included, the player had to end it: the release failed.
        string failed = VersionMgr.LoadCurVersion().Version;
        string digest = FailedRelease.InstalledDigest();
        if (digest.Length > 0)
            FailedRelease.Remember(failed, digest);
        installation.UndoUnfinished();
        End();
        untold = failed;
        Log.Warning($"[ReleaseTrial] The last start on release {failed}, just installed, ended without a quit: the "
            + "release before it is taken back.");
    }

    /// <summary>Puts the release just installed on trial, in this start.</summary>
    public void Begin()
    {
        Mark(RUNNING);
        isRunningHere = true;
    }

    /// <summary>
    /// The release on trial stays, as the installed one, and the one before it goes: it has taken the player through
    /// a login, or another release is about to replace it.
    /// </summary>
    public static void Keep()
    {
        if (!IsOn || Instance.isFailing)
            return;

        new Installation(GetUnzipTempFolder()).Keep();
        End();
    }

    /// <summary>Ends the trial, whatever became of it. The journal goes first: a trial is nothing without it.</summary>
    public static void End()
    {
        // A folder in its place is none of the game's, and would refuse the word of the next trial.
        if (Directory.Exists(Location))
            FolderWay.DeleteTree(Location);
        else if (File.Exists(Location))
            FolderWay.Delete(Location);
    }

    /// <summary>Tells of the release once the start window shows: a scene that loads first takes a notice.</summary>
    public void TellLater(string failed) => untold = failed;

    /// <summary>Tells the player of the release that the last start, or the scene before, gave up, once.</summary>
    public void TellUntold()
    {
        if (untold is not { } failed)
            return;

        untold = null;
        VersionMgr.Instance.Tell(failed);
    }

    /// <summary>Starts the scripts: downloads that they cannot start on must not lock the player out.</summary>
    public static void StartOrFallBack(Action start)
    {
        try
        {
            start();
        }
        catch (Exception exception) when (VersionMgr.HasDownloads)
        {
            VersionMgr.Instance.GiveWay($"the scripts could not start on them: {exception.Message}", IsToBlame());
        }
    }

    /// <summary>Opens a window that the app's own release has, which the player cannot go on without.</summary>
    /// <param name="open">Opens it, and answers false when it could not be made.</param>
    public static void OpenOrFallBack(string window, Func<bool> open)
    {
        if (open() || !VersionMgr.HasDownloads)
            return;

        VersionMgr.Instance.GiveWay($"the window {window} does not open on them", IsToBlame());
        open();
    }

    /// <summary>A window that cannot be made during the trial fails it, whichever window it is.</summary>
    public static void OnWindowFailed(string window) => FailSoon($"the window {window} does not open on them");

    /// <summary>Any error of the scripts that reaches the host during the trial fails it.</summary>
    public static void OnScriptFailed(LuaException error) => FailSoon($"its scripts failed: {error.Error}");

    /// <summary>Marks a start that ends now as one that ended with a quit: the trial goes on at the next.</summary>
    public void Dispose()
    {
        if (isRunningHere && File.Exists(Location) && Host.Current.ExitCode is null or 0)
            DiskWork.Try(() => Mark(QUIT));
    }

    /// <summary>Whether a failure on the downloads is their release's own: on trial, and whole as installed.</summary>
    private static bool IsToBlame() =>
        IsOn && DiskWork.Try(() => ReleaseCheck.RequireSound(VersionMgr.LoadCurVersion()));

    private static void FailSoon(string reason)
    {
        if (!IsOn || LuaModule.Instance.ENV is not { } scripts)
            return;

        // Not within the failed call, which the reload would pull away from under it; once, however many fail.
        Instance.isFailing = true;
        Host.Current.Post(() =>
        {
            Instance.isFailing = false;
            if (LuaModule.Instance.ENV != scripts || !IsToBlame())
                return;

            bool isLoggedIn = GameMgr.Instance.isLogin;
            VersionMgr.Instance.GiveWay(reason, isBlamed: true, isToldNow: !isLoggedIn);
            // Whatever waited on the scripts went with them: the player starts again from the start window.
            if (isLoggedIn)
                GameMgr.Instance.Logout();
            else if (LoginMgr.Instance.curState != LoginState.None)
                LoginMgr.Instance.UpdateState(LoginState.Wait);
        });
    }

    private static void Mark(string state) =>
        AtomicFile.Write(Location, stream => stream.Write(Encoding.ASCII.GetBytes(state)));
}
