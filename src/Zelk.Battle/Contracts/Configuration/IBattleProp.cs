namespace Battle;

/// <summary>One entry of an attribute table.</summary>
public interface IBattleProp
{
    /// <summary>An attribute code: up to 50 a plain value, up to 100 thousandths, above that a ratio.</summary>
    int attr { get; }

    int val { get; }
}
