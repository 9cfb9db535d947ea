namespace Zelk.Shell;

/// <summary>What closing does to a form.</summary>
public enum UIFormsLifeType
{
    /// <summary>It is destroyed.</summary>
    HumanLife = 0,

    /// <summary>It is hidden.</summary>
    GoldLife = 1,
}
