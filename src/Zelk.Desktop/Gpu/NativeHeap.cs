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
        if (Find("mallopt") is not { } address)
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TRIM_THRESHOLD, KEPT_BYTES);
        setOption(MAPPING_THRESHOLD, KEPT_BYTES / 2);
    }

    /// <summary>Gives the free pages between the living blocks back to the system.</summary>
    public static void Trim()
    {
        if (Find("malloc_trim") is { } address)
            ((delegate* unmanaged<nuint, int>)address)(KEPT_BYTES);
    }

    private static nint? Find(string function) =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), function, out nint address)
            ? address
            : null;
}
