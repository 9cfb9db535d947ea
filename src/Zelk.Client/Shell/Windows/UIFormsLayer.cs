namespace Zelk.Shell;

/// <summary>The layers of windows and forms. Each value is the depth at which its layer begins.</summary>
public enum UIFormsLayer
{
    MainUILayer = 1,
    CommonUILayer = 100,
    RewardLayer = 5000,
    TipLayer = 6000,
    NotifyLayer = 7000,
    GuideLayer = 8000,
    GlobalTip = 9000,
    LoadingLayer = 10000,
    ServerLayer = 11000,
}
