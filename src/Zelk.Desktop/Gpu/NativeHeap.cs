using System;
using System.Runtime.InteropServices;

namespace Zelk.Desktop.Gpu;

/// <summary>The C library's heap on Linux, from which a software renderer takes its scratch memory.</summary>
internal static unsafe class NativeHeap
{
    private const int TRIM_THRESHOLD = -1;
    private const int MAPPING_THRESHOLD = -3;
    private const int KEPT_BYTES = 8 << 20;

    /// <summary>Else that memory goes back to the system after each large draw, which can double its cost.</summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint address))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TRIM_THRESHOLD, KEPT_BYTES);
        setOption(MAPPING_THRESHOLD, KEPT_BYTES / 2);
    }
}
