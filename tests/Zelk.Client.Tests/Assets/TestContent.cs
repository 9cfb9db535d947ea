/*
 * Gives a test a throwaway content folder on disk and packs it with ContentPacker into a game
 * folder beside it. Files go in through Prepare, which makes room for them under
 * Options.ContentFolder; Pack and PackUpdate turn them into output, and Start packs and opens a
 * headless host on the result. An edit made after a pack reaches the output only with the next
 * pack. Dispose deletes the temporary root with both folders in it.
 */
using System;
using System.IO;
using System.Linq;
using System.Reflection;
using Zelk.Engine;
using Zelk.Engine.Packages;
using Zelk.Packer;

namespace Zelk.Tests.Assets;

/// <summary>A temporary content folder, packed by the real packer.</summary>
internal sealed class TestContent : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("zelk-content-").FullName;

    public TestContent(params (string Path, string Text)[] files)
    {
        // Set before the loop below, because Write finds its paths through Options.ContentFolder.
        Options = new PackOptions(Directory.CreateDirectory($"{root}/content").FullName, $"{root}/game")
        {
            KeyFile = Path.Combine(AppContext.BaseDirectory, "test-key.pem"),
        };
        foreach (var (path, text) in files)
            Write(path, text);
    }

    public PackOptions Options { get; private set; }

    /// <summary>A copy of the repository's content, for a test to change.</summary>
    public static TestContent CopyOfTheGame()
    {
        // Single throws unless exactly one metadata attribute of the packer's assembly has this
        // key.
        string repository = typeof(ContentPacker).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(metadata => metadata.Key == "RepositoryRoot").Value!;
        var copy = new TestContent();
        // The cache lies in the repository and not under the temporary root, so Dispose leaves it
        // for later copies to use.
        copy.Options = copy.Options with { CacheFolder = Path.Combine(repository, "artifacts/content-cache") };
        string content = Path.Combine(repository, "content");
        foreach (string file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories))
            File.Copy(file, copy.Prepare(Path.GetRelativePath(content, file)));
        return copy;
    }

    /// <summary>A host for the game installed in a folder; the repository's content is in the tests' own.</summary>
    public static HeadlessHost StartHost(string installFolder, HostOptions? options = null) =>
        new((options ?? new()) with { InstallFolder = installFolder, BuiltIn = BuiltInPackage.Open(installFolder) });

    public static string Drawing(int width, int height, string colour = "red", string attributes = "") =>
        $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" {attributes}>
          <rect width="{width}" height="{height}" fill="{colour}"/>
        </svg>
        """;

    public string Source(string path) => Path.Combine(Options.ContentFolder, path);

    public string Output(string path) => Path.Combine(Options.OutputFolder, path);

    public void Write(string path, string text) => File.WriteAllText(Prepare(path), text);

    public bool Pack() => ContentPacker.Pack(Options);

    /// <summary>
    /// The version and the update flag go into a copy of Options, so a later Pack still runs
    /// without them.
    /// </summary>
    public void PackUpdate(string version) => ContentPacker.Pack(Options with { Version = version, IsUpdate = true });

    /// <summary>Packs, and starts a host on the result.</summary>
    public HeadlessHost Start(HostOptions? options = null)
    {
        Pack();
        return StartHost(Options.OutputFolder, options);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Makes the parent folders first, since neither File.WriteAllText nor File.Copy creates them.
    /// </summary>
    private string Prepare(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source(path))!);
        return Source(path);
    }
}
