namespace Battle.Server;

/// <summary>A series that is always won, and in which the damage to the boss is what counts.</summary>
public class SocietyGame(ICoreData coreData, ICoreParam param, ISocietyGameView? gameView)
    : PVEGame(coreData, param, gameView)
{
    /// <summary>The damage that the boss has taken in the whole series.</summary>
    public long damage { get; private set; }

    /// <summary>The boss created last in this fight; 0 for none.</summary>
    protected uint bossUid { get; private set; }

    private ISocietyGameView? view => (ISocietyGameView?)base.gameView;

    public void InitSociety(float time) => InitPVE(time);

    public override void OnInjured(int camp, uint uid, int value)
    {
        base.OnInjured(camp, uid, value);
        if (uid != bossUid)
            return;

        damage += value;
        OnDamageChange(value);
    }

    protected override void OnStartGame()
    {
        bossUid = 0;
        damage = 0;
        base.OnStartGame();
        view?.OnStart();
    }

    // Ids start over in every fight, so that of the last boss may now be anybody's.
    protected override void OnReset() => bossUid = 0;

    protected override void _OnFigureCreate(IFigureUnit figure)
    {
        if (figure.type == UnitType.Boss)
            bossUid = figure.uid;
    }

    protected override bool IsMustWin() => true;

    /// <summary>The boss has taken a hit of this size.</summary>
    protected virtual void OnDamageChange(int value) { }
}
