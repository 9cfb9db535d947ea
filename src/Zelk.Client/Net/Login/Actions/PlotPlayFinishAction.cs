namespace Zelk.Login;

/// <summary>Leads from the story to player creation.</summary>
internal sealed class PlotPlayFinishAction : StateAction
{
    public override void Active() => Enter(LoginState.PlayerCreate);
}
