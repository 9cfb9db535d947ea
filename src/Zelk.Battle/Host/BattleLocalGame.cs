/*
 * Hands the output to the base class as its result sink on construction, then calls it again at
 * the end of each step after which the battle still runs, once the card controllers have been
 * stepped.
 */
namespace Battle.Client.Local;

/// <summary>The live battle, which the scripts create, fill and step.</summary>
public sealed class BattleLocalGame : Game, ILocalGame
{
    private readonly ILocalGameOutput output;

    public BattleLocalGame(ICoreData coreData, ICoreParam param, ILocalGameOutput output, IGameView? gameView)
        : base(coreData, param, gameView)
    {
        this.output = output;
        Init(output);
    }

    public static ILocalGame Create(
        ICoreData coreData, ICoreParam param, ILocalGameOutput output, IGameView? gameView) =>
        new BattleLocalGame(coreData, param, output, gameView);

    protected override void OnProcess(float deltaTime) => output.OnProcess(deltaTime);
}
