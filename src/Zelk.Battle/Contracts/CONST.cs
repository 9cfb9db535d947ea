namespace Battle;

/// <summary>Constants on which the simulation and the view must agree.</summary>
public static class CONST
{
    /// <summary>Gravity, in world units per second squared.</summary>
    public const float G = 4000f;
}
