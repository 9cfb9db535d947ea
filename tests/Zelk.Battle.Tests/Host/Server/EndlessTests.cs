/*
 * Tests the endless mode: where a wave is placed, when the next one is requested, and what is
 * reported once the heroes are dead. Waves come from the test itself, through waveSource or
 * Refresh, and consist mostly of goblins with 1 hp that fall quickly.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Battle.Server;

namespace Battle.Tests;

public sealed class EndlessTests : RunnerTests
{
    private static readonly BattleInfo ONE_KNIGHT = Info(Player(Team(Hero(KNIGHT, 1))), Waves());

    [Fact]
    public void A_wave_stands_in_two_columns_on_either_flank()
    {
        var monsters = EndlessCtrl.GetMonsters(List(Monster(SKELETON, 0).Add("num", 1), Goblins(3)));

        // The four monsters are placed once on each flank, which makes eight. Three stand at 600
        // from the centre, 200 apart, and the fourth opens a second column at 800.
        Assert.Equal(
            [(-600, -320), (600, -320), (-600, -120), (600, -120), (-600, 80), (600, 80), (-800, -120), (800, -120)],
            monsters.Select(monster => ((int)monster.param.posX, (int)monster.param.posY)));
        Assert.All(monsters, monster => Assert.Equal(-Math.Sign(monster.param.posX), (int)monster.param.faceTo));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Every_wave_is_asked_for_once_and_early_when_the_field_is_clear(int count)
    {
        SetConstant("endlessMaxWave", count);
        var asked = new List<(int wave, long frame)>();
        var ctrl = new EndlessCtrl();
        var game = GameOf<EndlessGame>(ctrl);
        ctrl.waveSource = wave =>
        {
            asked.Add((wave, game.frame));
            return List(Goblins(1));
        };

        Assert.True(Run(ctrl, ONE_KNIGHT));

        Assert.Equal(Enumerable.Range(1, count), asked.Select(request => request.wave));
        // The first request comes after two seconds of 16 steps, at frame 32.
        Assert.Equal((2 * 16L, count), (asked[0].frame, game.passWaveCount));
        Assert.InRange(asked[^1].frame, 0, 25 * 16);
    }

    [Fact]
    public void The_fall_of_the_monsters_changes_nothing_once_the_heroes_have_fallen()
    {
        SetConstant("endlessMaxWave", 1);
        var reports = new List<bool>();
        var ctrl = new EndlessCtrl();
        ctrl.SetOnComplete(reports.Add);
        ctrl.Init(ONE_KNIGHT);
        ctrl.Refresh(List(Goblins(1)));

        // Rising uids delete the knight before the goblins, so the defeat is reported first.
        // Clearing the only wave afterwards must not add a second report.
        for (var uid = 1u; uid < 10; uid++)
            GameOf<Game>(ctrl).input.DeleteFigure(uid);

        Assert.Equal([false], reports);
    }

    private static Json Goblins(int count) => Monster(GOBLIN, 0, (AttrType.MaxHp, 1)).Add("num", count);
}
