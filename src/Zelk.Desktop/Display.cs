using System;
using System.Runtime.InteropServices;

namespace Zelk.Desktop;

/// <summary>Asks beforehand whether a window can open: the window library crashes when it cannot.</summary>
internal static partial class Display
{
    public const string MISSING = "Zelk needs a display to open its window, and there is none.";

    private const string X11 = "libX11.so.6";

    // The connection stays open: an X server resets when its last client leaves, and refuses new ones meanwhile.
    public static bool IsAvailable { get; } =
        !OperatingSystem.IsLinux() || (NativeLibrary.TryLoad(X11, out _) && XOpenDisplay(0) != 0);

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);
}
