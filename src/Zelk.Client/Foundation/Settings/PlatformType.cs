namespace Zelk.Foundation;

/// <summary>The platform that the client reports to its servers.</summary>
public enum PlatformType
{
    Android = 1,
    IOS = 2,
    MiniApp = 3,
    Audit = 4,
    Super = 5,
}
