/*
 * Tests when artifacts act and on whom, in a battle run by the server controller. Start gives both
 * players the same team, hands the artifacts to a Carrier and records the frame of each lookup of
 * the shield unit as a spawn. The tests then either step the controller or call the game's event
 * methods directly. Start has to come first, as ctrl is null until then.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Battle.Server;

namespace Battle.Tests;

public sealed class ArtifactTests : RunnerTests
{
    private const int SHIELD_UNIT = 926, WAR_CRY_BUFF = 6;

    private readonly List<long> spawns = [];
    private Carrier ctrl = null!;

    private ArtifactGame game => GameOf<ArtifactGame>(ctrl);

    /// <summary>
    /// Times are in milliseconds at 16 steps a second, so 5000 gives frame 80. The meteorite
    /// repeats every 48 steps, starting at 49, and its fourth fall at 193 lies beyond the 160 steps
    /// run here.
    /// </summary>
    [Theory]
    [InlineData(ArtifactType.SkillUnit, 5000, new long[] { 80 })]
    [InlineData(ArtifactType.Meteorite, 3000, new long[] { 49, 97, 145 })]
    [InlineData(ArtifactType.Charm, 0, new long[] { 0 })]
    [InlineData(ArtifactType.CommonAttrAdd, 0, new long[0])]
    public void Timed_artifacts_fire_in_their_steps(ArtifactType type, int time, long[] frames)
    {
        Start(new Artifact(type, SHIELD_UNIT, time));
        for (var step = 0; step < 160; step++)
            ctrl.Process(ServerCtrl.PROCESS_INTERVAL);

        Assert.Equal(frames, spawns);
    }

    // Figures 0 to 2 are the main player's and 3 to 5 the other's: two knights, then a ranger of another race.
    // Each event is h (a change of hp), s (a super skill) or k (a kill) and a figure; ! marks those that fire.
    [Theory]
    [InlineData(ArtifactType.Scythe, 501, "h0 h3! h3 h4! h5")]
    [InlineData(ArtifactType.Scythe, 499, "h3")]
    [InlineData(ArtifactType.EnemyScythe, 501, "h3 h0! h0 h2")]
    [InlineData(ArtifactType.HpCrystal, 501, "h0! h3! h0 h3 h5")]
    [InlineData(ArtifactType.RageCrystal, 0, "s3 s0! s0 s1! s2")]
    [InlineData(ArtifactType.EnemySuperSkill, 0, "s0 s5! s3")]
    [InlineData(ArtifactType.SuperSkillUsed, 0, "s0 s0 s3 s1 s2! s2")]
    [InlineData(ArtifactType.KillSkillUnit, 0, "k3 k0! k0! k2")]
    public void Artifacts_answer_the_events_of_their_kind(ArtifactType type, int threshold, string events)
    {
        // All figures stand at 2000 of 4000 hp, which is 500 thousandths. A threshold of 501
        // therefore lets the hp artifacts fire, and 499 does not.
        Start(new Artifact(type, SHIELD_UNIT, threshold));
        foreach (var happening in events.Split(' '))
        {
            Action<IFigureUnit> raise =
                happening[0] switch { 'h' => game.OnHpChange, 's' => game.OnSuperSkillUse, _ => game.OnKill };
            // Cleared before each event, so that the count below belongs to this event alone.
            spawns.Clear();
            raise(Unit(happening[1] - '0'));
            // Rebuilds the event's text with one "!" per spawn, so a missing, an unexpected and a
            // double spawn all fail, and the message names the event.
            Assert.Equal(happening, happening[..2] + new string('!', spawns.Count));
        }
    }

    [Fact]
    public void A_killer_is_buffed()
    {
        Start(new Artifact(ArtifactType.KillBuffAttacker, WAR_CRY_BUFF));
        game.OnKill(Unit(0));
        game.OnKill(Unit(2));
        ctrl.Process(ServerCtrl.PROCESS_INTERVAL);

        // Figure 2 has killed as well, but its race is not among the artifact's effectRace, so it
        // keeps a speed of 1.
        Assert.Equal([1.25f, 1, 1], Enumerable.Range(0, 3).Select(index => Unit(index).attackSpeed));
    }

    /// <summary>
    /// With 250, EndRage adds a flat amount, 300 to 550, while EndRageCurRatio adds 250 thousandths
    /// of the current rage, 300 to 375. If side 0 loses, the main player has not won and nothing
    /// changes.
    /// </summary>
    [Theory]
    [InlineData(ArtifactType.BlackHairPiece, 1, 2500, 300)]
    [InlineData(ArtifactType.BlackHairPiece, 0, 2000, 300)]
    [InlineData(ArtifactType.EndHpCurRatio, 1, 2500, 300)]
    [InlineData(ArtifactType.EndRage, 1, 2000, 550)]
    [InlineData(ArtifactType.EndRageCurRatio, 1, 2000, 375)]
    public void A_won_fight_is_rewarded_after_its_result_is_stored(ArtifactType type, int loser, int hp, int rage)
    {
        Start(new Artifact(type, 250));
        game.Finish(loser);

        Assert.Equal((hp, rage, 2000), (Unit(0).hp, Unit(0).rage, Unit(2).hp));
        // The stored result must still show 2000 hp, the value before the reward.
        Assert.Equal(2000, game.GetResults()[1].mainResult.figures[0].hp);
    }

    [Fact]
    public void A_hero_gets_every_claw_and_then_only_the_first_of_the_best_immortal_artifacts()
    {
        Start(
            new Artifact(ArtifactType.Immortal, 1, quality: 2), new Artifact(ArtifactType.Immortal, 2, quality: 5),
            new Artifact(ArtifactType.Immortal, 1, quality: 5), new Artifact(ArtifactType.VenomClaw, 3));

        // The claw's effect comes first although it was listed last. Of the two immortal artifacts
        // of quality 5 the earlier one counts, with effect 2.
        Assert.Equal([TABLES.GetExtraEffect(3)!, TABLES.GetExtraEffect(2)!], ctrl.roles[0].info.extraEffects!);
        Assert.Empty(ctrl.roles[2].info.extraEffects!);
    }

    /// <summary>
    /// Indexes 0 to 2 are the main player's figures and 3 to 5 the other's, as in the event
    /// strings.
    /// </summary>
    private IFigureUnit Unit(int index) =>
        game.mainDuelAgent.figures.Concat(game.otherDuelAgent.figures).ElementAt(index).unit;

    private void Start(params IArtifactConfig[] artifacts)
    {
        // A lookup is taken for a spawn, so the counts hold only as long as one spawn asks for the
        // unit exactly once.
        Answer(nameof(TABLES.GetSkillUnit), SHIELD_UNIT, () =>
        {
            spawns.Add(game.frame);
            return TABLES.GetSkillUnit(SHIELD_UNIT);
        });

        var team = Team(HalfDead(KNIGHT, 1), HalfDead(KNIGHT, 3), HalfDead(RANGER, 2)).Remove("cardInfo");
        // ctrl is assigned before Init because the callback above reads the frame through it, and
        // a lookup may already come during Init.
        ctrl = new Carrier([.. artifacts]);
        ctrl.Init(Info(Player(team), Player(team)));

        static Json HalfDead(int id, int index) =>
            Hero(id, index, (AttrType.MaxHp, 4000), (AttrType.Atk, 1)).Add("hp", 2000);
    }

    /// <summary>
    /// Every artifact here is limited to race 1 and professions 1 and 2. The ranger falls outside,
    /// which makes it the counterexample in these tests.
    /// </summary>
    private sealed record Artifact(ArtifactType type, int param, int preCondi = 0, int quality = 0) : IArtifactConfig
    {
        public IReadOnlyList<int> effectRace => [1];
        public IReadOnlyList<int> effectPro => [1, 2];
    }

    /// <summary>
    /// Puts the test's own list in place of the controller's artifacts and opens up the roles of
    /// the main player's first team.
    /// </summary>
    private sealed class Carrier(List<IArtifactConfig> artifacts) : ArtifactCtrl
    {
        public List<IRoleData> roles => mainPlayerData.teams[0].roles;

        protected override List<IArtifactConfig> GetArtifacts() => artifacts;
    }
}
