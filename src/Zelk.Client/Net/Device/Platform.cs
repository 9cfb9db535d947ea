namespace Zelk.Device;

/// <summary>The platform that scripts are told they run on: always the one that the content is made for.</summary>
public static class Platform
{
    public static bool IsAndroid => true;

    public static bool IsEditor => false;

    public static bool IsIos => false;

    public static bool IsIphone => false;

    public static bool IsStandaloneWin => false;

    public static bool IsStandaloneLinux => false;
}
