namespace Zelk.Engine.Colliders;

/// <summary>What became of a contact in a fixed step.</summary>
public enum ContactStage
{
    Began,
    Continued,
    Ended,
}
