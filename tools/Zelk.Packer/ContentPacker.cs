using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Google.Protobuf;
using Zelk.Assets;
using Zelk.Engine.Packages;
using Zelk.Packer.Assets;
using Zelk.Packer.Release;
using Zelk.Packer.Sources;

namespace Zelk.Packer;

/// <summary>Makes a release of a content folder: what the client installs, and what its servers offer.</summary>
public static class ContentPacker
{
    /// <summary>Below the output folder: Version.txt and an archive of each downloadable file.</summary>
    public const string UPDATE_FOLDER = "server/update/";

    /// <summary>Below the output folder: the file ID.json of each configuration id.</summary>
    public const string CONFIG_FOLDER = "server/config/";

    /// <summary>Below the output folder: what scripts download by its address.</summary>
    public const string WEB_FOLDER = "server/web/";

    private const string VERSION_SOURCE = "version.txt";
    private const string FIRST_VERSION = "1.0.0";
    private const string STAMP = ".packed";

    /// <summary>False when nothing had changed since the last run.</summary>
    /// <exception cref="ContentException">The content has a mistake; the output is left as it was.</exception>
    public static bool Pack(PackOptions options)
    {
        var sources = ContentTree.Scan(options.ContentFolder);
        string privateKey = SigningKey.ReadOrCreate(options.KeyFile);
        string fingerprint = Fingerprint.Of(options);
        var stamp = new FileInfo(Path.Combine(options.OutputFolder, STAMP));
        if (stamp.Exists && File.ReadAllText(stamp.FullName) == fingerprint && HasAllFolders(options))
            return false;

        var folders = Build(options, sources, privateKey);
        if (stamp.Exists)
            stamp.Delete();
        foreach (var (folder, files) in folders)
            OutputFolder.Fill(Path.Combine(options.OutputFolder, folder), files);
        File.WriteAllText(stamp.FullName, fingerprint);
        return true;
    }

    private static bool HasAllFolders(PackOptions options) =>
        new[] { BuiltInPackage.FOLDER, CONFIG_FOLDER, WEB_FOLDER, UPDATE_FOLDER }
            .All(folder => Directory.Exists(Path.Combine(options.OutputFolder, folder)));

    private static List<(string Folder, List<OutputFile> Files)> Build(
        PackOptions options, List<Source> sources, string privateKey)
    {
        var cache = new BuildCache(options.CacheFolder);
        var packaged = sources.Where(source => !ConfigFolder.Takes(source) && !WebFolder.Takes(source));
        var assets = Batch.Map(packaged, new Importer(cache).Import).SelectMany(imported => imported).ToList();
        Linker.Link(assets);

        var sets = assets.Where(asset => !asset.IsBuiltIn).ToLookup(asset => asset.Source.IsExtra);
        var main = new PackageSetBuilder([.. sets[false]], privateKey);
        var extra = new PackageSetBuilder([.. sets[true]], privateKey);
        List<OutputFile> packages =
        [
            .. main.Packages(CommonAssetBundleLoader.MAIN_ASSET_BUNDLE),
            .. extra.Packages(ExtraAssetBundleLoader.MAIN_ASSET_BUNDLE),
        ];
        List<OutputFile> mappings =
        [
            new(ResourceModule.RESOURCE_MAPPING_FILE, main.Mapping()),
            new(ResourceModule.EXTRA_RESOURCE_MAPPING_FILE, extra.Mapping()),
        ];

        using var key = SigningKey.Import(privateKey);
        var update = new UpdateFolder(VersionOf(options), [.. packages, .. mappings.Select(AsDownload)]);
        var record = new OutputFile(VersionMgr.VERSION_FILE, update.Record.ToByteArray());
        // The app's own record came with the app; only the one that the server offers needs the publisher's word.
        var offered = AsDownload(record) with { Bytes = RecordSignature.Sign(record.Bytes, key) };
        List<(string, List<OutputFile>)> folders =
        [
            (CONFIG_FOLDER, ConfigFolder.Build(sources)),
            (WEB_FOLDER, WebFolder.Build(sources, cache)),
            // The record comes last: it must never announce an archive that is not there yet.
            (UPDATE_FOLDER, [.. update.Archives, offered]),
        ];
        if (options.IsUpdate)
            return folders;

        var builtIn = BuiltInResources.Build(assets.FindAll(asset => asset.IsBuiltIn),
            mappings.Append(record).Select(AsResource), PackageSignature.PublicKeyOf(key));
        return [(BuiltInPackage.FOLDER, [.. packages, builtIn]), .. folders];
    }

    private static OutputFile AsDownload(OutputFile record) =>
        record with { Name = record.Name + ZelkDataManager.NORMAL_EXT };

    private static OutputFile AsResource(OutputFile record) =>
        record with { Name = ZelkDataManager.VERSION_FOLDER + record.Name };

    /// <summary>Why clients could not compare the version with theirs, or none when they can.</summary>
    internal static string? Unreadable(string version) => VersionOrder.IsReadable(version)
        ? null
        : $"\"{version}\" is no version that the game can compare: give numbers with dots between, such as 1.0.1.";

    private static string VersionOf(PackOptions options)
    {
        string file = Path.Combine(options.ContentFolder, VERSION_SOURCE);
        string version = options.Version ?? (File.Exists(file) ? File.ReadAllText(file).Trim() : FIRST_VERSION);
        return Unreadable(version) is { } problem
            ? throw (options.Version is null ? new ContentException(file, problem) : new ArgumentException(problem))
            : version;
    }
}
