namespace Zelk.Assets;

/// <summary>Whether a load runs over later frames or, where that is possible, within the call.</summary>
public enum LoaderMode
{
    Async,
    Sync,
}
