/*
 * Writes a package of small text assets to a temporary folder, then times opening it, loading one
 * asset and unloading it. The same is done with 1,000 assets and with 10, and the small package
 * serves as the floor.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Zelk.Benchmarks.Harness;
using Zelk.Engine.Packages;

namespace Zelk.Benchmarks;

/// <summary>Whether getting at one asset costs more as its package grows.</summary>
internal sealed class PackageBenchmark : IBenchmark
{
    private const int ASSET_BYTES = 4096;

    public IEnumerable<Figure> Run()
    {
        yield return new Figure("Open a package of 1,000 assets, load one (floor: of 10)", Time(1000), Unit.Seconds)
        {
            Floor = Time(10),
            AtMost = 2,
        };
    }

    private static double Time(int assetCount)
    {
        var folder = Directory.CreateTempSubdirectory("zelk-bench-");
        string path = Path.Combine(folder.FullName, "package");
        PackageEntry[] entries =
        [
            .. Enumerable.Range(0, assetCount)
                .Select(number => new PackageEntry($"asset{number}", AssetKind.Text.Name, new byte[ASSET_BYTES], [])),
        ];
        File.WriteAllBytes(path, PackageFormat.Write("package", entries));

        // Runs on through all timed calls, warm-up included, so the loads go round the assets:
        // with 10 of them, the eleventh call is back at asset0.
        int turn = 0;
        double seconds = Measure.Seconds(() =>
        {
            // Opened anew in each call, so that the cost of opening is part of the time.
            var package = Package.Open(path, 0)!;
            package.Load(entries[turn++ % assetCount].Name);
            package.Unload(destroyAssets: false);
        });
        folder.Delete(recursive: true);
        return seconds;
    }
}
