using System;
using System.IO;

namespace Zelk.Packer.Sources;

/// <summary>The hot patch. The packer references its project, so the build leaves the assembly beside it.</summary>
internal static class CompiledPatch
{
    public const string PROJECT_EXTENSION = ".csproj";
    public const string CODE_EXTENSION = ".cs";

    private const string NAME = "Zelk.Patch";

    public static string Location => Path.Combine(AppContext.BaseDirectory, $"{NAME}.dll");

    public static byte[] Read(Source project) => project.Name == NAME
        ? File.ReadAllBytes(Location)
        : throw project.Error($"the only project that is built with the packer is {NAME}");
}
