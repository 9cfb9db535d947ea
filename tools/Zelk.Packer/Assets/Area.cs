using System.Linq;
using System.Text.RegularExpressions;
using Zelk.Engine.Packages;
using Zelk.Packer.Sources;

namespace Zelk.Packer.Assets;

/// <summary>A top folder of the content: the resource paths and the packages that its files get.</summary>
/// <param name="Package">The one package of the area. Without it, each folder is a package.</param>
internal sealed partial record Area(string Folder, string PathPrefix, string? Package = null)
{
    private static readonly Area[] All =
    [
        new("art", ""),
        new("templates", ""),
        new("sounds", "Audios/"),
        new("scripts", "Scripts/", "luasrc"),
        new("shaders", "Shaders/", "shaders"),
        new("patch", "Patch/", "patch"),
        new("builtin", "", BuiltInPackage.NAME),
    ];

    public static Area Of(Source source) => All.FirstOrDefault(area => area.Folder == source.Area)
        ?? throw source.Error($"{source.Area}/ is not one of {string.Join(", ", All.Select(area => area.Folder))}");

    /// <summary>Both sets are installed in one folder, so their packages must not share a name.</summary>
    public string PackageOf(Source source)
    {
        string name = Package ?? string.Join('_', [Folder, .. source.Folders]);
        return UnfitForAddress().Replace((source.IsExtra ? "extra_" : "") + name.ToLowerInvariant(), "-");
    }

    [GeneratedRegex("[^a-z0-9_]")]
    private static partial Regex UnfitForAddress();
}
