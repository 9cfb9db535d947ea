using LuaUI;
using static Zelk.Foundation.SystemDelegate;

namespace Zelk.Login;

/// <summary>The open start window, and those of its script's functions that it has.</summary>
internal sealed class StartWindow(LuaWnd window)
{
    public const string NAME = "Login/StartWnd";

    /// <summary>The code of progress while the configuration is downloaded.</summary>
    public const int LOADING_CONFIG = 1;

    /// <summary>The code of progress while the main scene loads.</summary>
    public const int LOADING_SCENE = 4;

    public readonly BoolDelegate? setUI = window.Get<BoolDelegate>("setUI");
    public readonly DoubleIntDelegate? onExtralConfigLoad = window.Get<DoubleIntDelegate>("onExtralConfigLoad");
    public readonly IntFloatDelegate? showProgress = window.Get<IntFloatDelegate>("showProgress");
    public readonly VoidDelegate? hideProgress = window.Get<VoidDelegate>("hideProgress");
    public readonly IntDelegate? loadConfigs = window.Get<IntDelegate>("loadConfigs");

    public bool IsOpen => !window.IsDestroyed;

    public void Close() => window.Close();
}
