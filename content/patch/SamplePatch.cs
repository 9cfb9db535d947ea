using Zelk.Scripting.Patching;
using Zelk.Shell;

namespace Zelk.Patch;

/// <summary>A patch that mends nothing: it only says that it is there.</summary>
internal static class SamplePatch
{
    [Replaces("Zelk.Shell.HotPatchMgr", "get_PatchName")]
    public static string PatchName(HotPatchMgr self) => "sample";
}
