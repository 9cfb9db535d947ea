/*
 * Looks up the boss's stage and the damage per buff stack, then sets up a SocietyBossGame with
 * them.
 */
namespace Battle.Server;

/// <summary>A society boss, which cannot be defeated; the battle parameter is its id.</summary>
public sealed class SocietyBossCtrl : PVECtrl
{
    private const string THRESHOLD_KEY = "societyBossBuffDamage";

    /// <inheritdoc cref="SocietyBossGame.maxStacks"/>
    public int maxStacks
    {
        // Kept in the game itself, so the game must exist before an object initializer sets this.
        get => bossGame.maxStacks;
        init => bossGame.maxStacks = value;
    }

    protected override bool banMonsterHpChg => true;

    private SocietyBossGame bossGame => (SocietyBossGame)game;

    protected override ServerGame OnCreateGame(ICoreData data, ICoreParam param) =>
        new SocietyBossGame(data, param, null);

    protected override void OnInit()
    {
        var stage = tables.GetSocietyBossConfig(info.battleParam)
            ?? throw BattleConfigException.Missing($"Society boss {info.battleParam}");
        var threshold = tables.GetValue<int>(THRESHOLD_KEY);
        // Checked before the game is set up, so a bad table value is reported by its name; the
        // threshold later serves as a divisor.
        if (threshold <= 0)
            throw new BattleConfigException($"The constant \"{THRESHOLD_KEY}\" must be above 0.");

        Init(stage.monsterInfo);
        bossGame.InitSocietyBoss(stage.battleTime, stage.buffId, threshold);
    }
}
