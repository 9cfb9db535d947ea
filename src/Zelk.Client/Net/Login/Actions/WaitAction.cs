namespace Zelk.Login;

/// <summary>The player's turn: the start window shows its controls, and its script makes the next move.</summary>
internal sealed class WaitAction : StateAction;
