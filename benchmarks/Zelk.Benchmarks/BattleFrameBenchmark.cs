/*
 * Drives the whole game to a crowded battle window, then measures its frames. A script opens the
 * stage once the tables have loaded, and a warm-up brings fights and texts to a steady level.
 * Time, bytes and counts are then taken from the same running window, each frame being some extra
 * texts followed by one step of the host.
 */
using System;
using System.Collections.Generic;
using Battle;
using Battle.View;
using Battle.View.Unit.Tips;
using Zelk.Benchmarks.Harness;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Tests;

namespace Zelk.Benchmarks;

/// <summary>The sample battle in its window, crowded with forty figures who fight and never fall.</summary>
internal sealed class BattleFrameBenchmark : IBenchmark
{
    private const int FIGURES = 40;
    private const int TEXTS = 100;
    private const int EXTRA_TEXTS_A_FRAME = 3;
    private const int LARGEST_HIT = 999;
    private const int WARM_UP_FRAMES = 3600;
    private const int FRAMES = 600;

    /// <summary>
    /// Evaluated again until it returns true, and while the tables are loading it changes nothing.
    /// With 40 figures the wave gets 40 - 6 = 34 slots: slot 1 takes KINDS[2], which is 12, and
    /// slot 4 wraps round to 11.
    /// </summary>
    private const string OPEN_CROWDED_STAGE = """
        local isLoaded, tables = poll()
        if not isLoaded then return false end

        local KINDS, HEROES, UNENDING = { 11, 12, 13, 15 }, 6, 100000000
        for _, figures in ipairs { tables.heroes, tables.monsters } do
            for _, figure in pairs(figures) do figure.attributesByCode[Api.Battle.AttrType.MaxHp] = UNENDING end
        end
        local stage, wave = tables.stages[1], {}
        for slot = 1, figureCount - HEROES do
            wave[slot] = { id = KINDS[slot % #KINDS + 1], pos = slot % #tables.positions + 1 }
        end
        stage.waves, stage.battleTime = { wave }, 3600
        require("ui").open("Battle/BattleWnd", tables, stage)
        return true
        """;

    public IEnumerable<Figure> Run()
    {
        using var game = new GameRig();
        game.LogIn();
        game.Lua($"figureCount, poll = {FIGURES}, require('battleTables').request()");
        game.Host.StepUntil(() => game.Lua<bool>(OPEN_CROWDED_STAGE));
        game.AwaitWindow("Battle/BattleWnd");

        var view = Scene.Find<ViewCtrl>()!;
        uint shown = 0;
        Frames(WARM_UP_FRAMES);

        const string SCENE = "40 figures and 100 floating texts";
        // Read after the warm-up and before the measured frames, so it describes the crowded scene
        // and not the opening of the window.
        int calls = ((RecordingBackend)Compositor.Backend).Batches.Count;
        List<Figure> figures =
        [
            new($"{SCENE}: a frame", Measure.SecondsOfRuns(5, () => Frames(FRAMES)) / FRAMES, Unit.Seconds)
            {
                AtMost = 0.002,
            },
            new($"{SCENE}: allocated per frame", Measure.Bytes(Frame, FRAMES), Unit.Bytes) { AtMost = 2048 },
            new($"{SCENE}: draw calls", calls, Unit.Count),
            new($"{SCENE}: texts on screen", Scene.FindAll<Tip>().Count, Unit.Count) { AtLeast = TEXTS },
        ];
        // The list is complete by now, so an error logged during the measured frames also discards
        // the figures.
        return game.Host.Errors is [var error, ..] ? throw new InvalidOperationException($"{error}") : figures;

        // The blows alone make too few texts.
        void Frame()
        {
            // The counter runs on across frames: 0 hits figure 1 for -1, and 40 comes back to
            // figure 1 for -41. The loss stays between -1 and -999.
            for (int i = 0; i < EXTRA_TEXTS_A_FRAME; i++, shown++)
                view.OnTipHp(shown % FIGURES + 1, -(int)(shown % LARGEST_HIT + 1), Flag.NORMAL);
            game.Host.Step();
        }

        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
                Frame();
        }
    }
}
