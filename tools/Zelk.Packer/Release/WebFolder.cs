using System.Collections.Generic;
using System.Linq;
using Zelk.Packer.Art;
using Zelk.Packer.Sources;

namespace Zelk.Packer.Release;

/// <summary>What the web server offers for scripts to download: files as they are, and drawings as PNGs.</summary>
internal static class WebFolder
{
    private const string AREA = "web";

    public static bool Takes(Source source) => source.Area == AREA;

    public static List<OutputFile> Build(IEnumerable<Source> sources, BuildCache cache) =>
        [.. sources.Where(Takes).Select(source => Convert(source, cache))];

    private static OutputFile Convert(Source source, BuildCache cache) => source switch
    {
        { Folders: not [] } => throw source.Error($"{AREA}/ has no folders"),
        { Extension: Picture.DRAWING_EXTENSION } => new(source.Name + ".png", Picture.Read(source, cache).ImageFile),
        _ => new(source.InArea, source.ReadBytes()),
    };
}
