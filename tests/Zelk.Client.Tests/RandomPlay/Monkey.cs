/*
 * Plays the game through its input, with weighted random moves drawn from one seeded generator.
 * PlayFor picks a move, runs it, waits some frames and checks the log until enough game time has
 * passed; GoHome then searches for the main screen. Targets come from InReach, and AimAt records
 * the window they belong to. Wait adds the played time to Seconds, and Note keeps the short trail
 * that explains a failure.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Input;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Shell;

namespace Zelk.Tests.RandomPlay;

/// <summary>A player who clicks, drags, types, pauses and loses the connection at random.</summary>
internal sealed class Monkey(GameRig game, int seed)
{
    /// <summary>
    /// Log lines share this limit with the moves, so a burst of logging pushes older moves out.
    /// </summary>
    private const int TRAIL_LENGTH = 40;
    private const int CANDIDATES = 3;
    private const double SLOW_FRAME = 0.1;

    private static readonly string[] TEXTS = ["a", "Bob", "7", "-1", "1e99", " ", "勇者", "😀", "[b]", "{0}%s", "\"\\"];
    private static readonly string[] WAYS_OUT = ["Close", "Pause", "Retreat"];
    /// <summary>
    /// Repeated values are weights: 0.1 and 5 each come up twice in eight. 700 exceeds the 600
    /// seconds in the background after which the player is logged out.
    /// </summary>
    private static readonly double[] PAUSE_SECONDS = [0.1, 0.1, 1, 5, 5, 30, 90, 700];

    private readonly Random random = new(seed);
    private readonly Queue<string> trail = [];
    /// <summary>
    /// Keyed by object name, so equally named objects in different windows share one count.
    /// </summary>
    private readonly Dictionary<string, int> tries = [];

    /// <summary>The game time played at random; neither pauses nor the ways home count.</summary>
    public double Seconds { get; private set; }

    /// <summary>The windows in which something was aimed at.</summary>
    public SortedSet<string> Visited { get; } = [];

    /// <summary>The last moves and log lines, to explain a failure.</summary>
    public string Trail => string.Join('\n', trail);

    private HeadlessHost Host => game.Host;

    public void PlayFor(double seconds)
    {
        // CheckLog runs after each move and its wait, so a logged error stops the play close to
        // the move that led to it.
        for (double end = Seconds + seconds; Seconds < end; CheckLog())
        {
            // The limits are cumulative. Of 100 draws, 55 click, 5 double-click, 12 drag, 4
            // scroll, 10 press a key, 7 type, 3 pause, 3 drop the connections and 1 watches.
            Action move = random.Next(100) switch
            {
                < 55 => () => Click(Aim()),
                < 60 => DoubleClick,
                < 72 => Drag,
                < 76 => Wheel,
                < 86 => PressKey,
                < 93 => Type,
                < 96 => Pause,
                < 99 => DropConnections,
                _ => Watch,
            };
            move();
            // Half the waits last 0 to 2 frames, so the next move can meet a window still opening;
            // the others last up to 29.
            Wait(random.Next(2) == 0 ? random.Next(3) : random.Next(30));
        }
    }

    /// <summary>Reaches the main screen by buttons and Enter alone, or throws: the player is stuck.</summary>
    public void GoHome()
    {
        double played = Seconds;
        Host.StepUntil(
            () =>
            {
                CheckLog();
                if (IsHome())
                    return true;
                TryWayOut();
                return false;
            },
            "a way to the main screen");
        // TryWayOut waits through Wait, which has added the time of the search to Seconds.
        Seconds = played;
    }

    private static Vector2 MiddleOf(HitArea area) =>
        EventCamera.Main!.ScreenFromWorld(area.Transform.PointToWorld(area.LocalRect.Center));

    /// <summary>
    /// An area counts only if the object found at its middle is its own, so one whose middle is
    /// covered drops out even when its edge still shows.
    /// </summary>
    private static List<HitArea> InReach() =>
        [.. Scene.FindAll<HitArea>().Where(area => WidgetInput.ObjectAt(MiddleOf(area)) == area.SceneObject)];

    /// <summary>
    /// The Battle button must be in reach, not just present: with a dialog over it the player is
    /// not home yet.
    /// </summary>
    private bool IsHome() => GameMgr.Instance.isLogin
        && game.Window(GameRig.MAIN_WINDOW) is { IsLive: true } main
        && InReach().Any(area => area.SceneObject.Name == "Battle" && area.Transform.IsWithin(main.Transform));

    private void TryWayOut()
    {
        var buttons = InReach().FindAll(area => area.SceneObject.Get<Button>() is not null);
        var exits = buttons.FindAll(area => WAYS_OUT.Contains(area.SceneObject.Name));
        // With an exit in reach, 3 tries in 4 take it, 1 in 8 clicks some button and 1 in 8
        // presses Enter. With other buttons only, it is half and half; with none, Enter is left.
        if (exits.Count > 0 && random.Next(4) > 0)
            Click(AimAt(OneOf(exits)));
        else if (buttons.Count > 0 && random.Next(2) == 0)
            Click(AimAt(OneOf(buttons)));
        else
            game.Press(Key.Enter);
        Wait(10);
    }

    /// <summary>Prefers what it has tried least, which leads it into the corners.</summary>
    private Vector2 Aim()
    {
        var areas = InReach();
        // The empty case must leave here, because GetItems throws when it has nothing to choose
        // from.
        if (areas.Count == 0 || random.Next(10) == 0)
            return Anywhere();

        // GetItems may draw the same area more than once. MinBy takes the candidate with the
        // fewest tries: of 4, 0 and 2 the second wins.
        var area = random.GetItems<HitArea>([.. areas], CANDIDATES)
            .MinBy(candidate => tries.GetValueOrDefault(candidate.SceneObject.Name))!;
        tries[area.SceneObject.Name] = tries.GetValueOrDefault(area.SceneObject.Name) + 1;
        return AimAt(area);
    }

    private Vector2 AimAt(HitArea area)
    {
        Note($"aim at {area.Transform.Path}");
        // The form is looked for first and the Lua window only without one; a target in neither
        // leaves Visited as it is.
        if (area.SceneObject.GetAbove<UIBaseFormsRoot>() is { } form)
            Visited.Add(form.SceneObject.Name);
        else if (area.SceneObject.GetAbove<LuaUI.LuaWnd>() is { } window)
            Visited.Add(window.SceneObject.Name);
        return MiddleOf(area);
    }

    private Vector2 Anywhere() => new(Screen.Size.x * random.NextSingle(), Screen.Size.y * random.NextSingle());

    private void Click(Vector2 point)
    {
        Host.Input.Press(point);
        Host.Input.Release(point);
        Wait(2);
    }

    private void DoubleClick()
    {
        var point = Aim();
        Click(point);
        Click(point);
    }

    private void Drag()
    {
        var point = Aim();
        int frames = random.Next(1, 20);
        // At least one frame is drawn, so this never divides by zero, and that many steps end at
        // the random point.
        var step = (Anywhere() - point) / frames;
        Note($"drag from {point} by {step}, {frames} times");
        Host.Input.Press(point);
        for (int i = 0; i < frames; i++)
        {
            Wait(1);
            Host.Input.Move(point += step);
        }
        Host.Input.Release(point);
        Wait(1);
    }

    private void Wheel()
    {
        Host.Input.Move(Aim());
        Host.Input.Scroll(random.Next(-5, 6));
        Wait(1);
    }

    /// <summary>Escape asks the host to quit, which a headless one only notes.</summary>
    private void PressKey()
    {
        var key = random.Next(3) == 0 ? Key.Enter : OneOf(Enum.GetValues<Key>());
        Note($"press {key}");
        game.Press(key);
    }

    private void Type()
    {
        // With no field in reach the text is typed all the same, without a click first.
        if (InReach().FindAll(area => area.SceneObject.Get<InputField>() is not null) is [_, ..] fields)
            Click(AimAt(OneOf(fields)));
        string text = OneOf(TEXTS);
        Note($"type {text}");
        Host.Input.Type(text);
        Wait(1);
    }

    private void Pause()
    {
        double seconds = OneOf(PAUSE_SECONDS);
        Note($"pause for {seconds} s");
        Host.SetPaused(true);
        // The skip lies between the two SetPaused calls, so the game meets this time as time in
        // the background.
        Host.Skip(seconds);
        Host.SetPaused(false);
    }

    private void DropConnections()
    {
        Note("drop the connections");
        game.Server!.DropConnections();
    }

    /// <summary>Long enough, now and then, for a battle to end.</summary>
    private void Watch() => Wait(random.Next(game.Window("Battle/BattleWnd") is null ? 30 : 600), SLOW_FRAME);

    private void Wait(int frames, double secondsEach = HeadlessHost.FRAME_SECONDS)
    {
        Host.Step(frames, secondsEach);
        Seconds += frames * secondsEach;
    }

    /// <summary>Also empties the host's log, which would otherwise be the one thing that grows.</summary>
    private void CheckLog()
    {
        var entries = Host.Entries;
        // The loop below reads the entries after this call, so it relies on ClearLog leaving the
        // list already handed out as it was.
        Host.ClearLog();
        foreach (var entry in entries)
        {
            if (entry.IsFailure)
                throw new InvalidOperationException($"An error was logged: {entry}");
            Note($"    {entry.Message}");
        }
    }

    private void Note(string line)
    {
        trail.Enqueue(line);
        if (trail.Count > TRAIL_LENGTH)
            trail.Dequeue();
    }

    private T OneOf<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
