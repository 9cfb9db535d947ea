using System;
using System.IO;
using System.Linq;
using System.Runtime.CompilerServices;
using Zelk.Engine;

namespace Zelk.Assets;

/// <summary>Finds writable folders on devices where the engine reports none, and files spread over them.</summary>
public static class AndroidFileUtility
{
    private static readonly HostLocal<StrongBox<string[]>> roots = new(() => new(FindRoots(Device)));

    /// <summary>Every usable root, the best first. The list is made once.</summary>
    public static string[] persistentDataPaths
    {
        get => roots.Value.Value!;
        internal set => roots.Value.Value = value;
    }

    public static string? persistentDataPath => persistentDataPaths.FirstOrDefault();

    public static string? persistentDataPathInternal => InternalRoot(Device);

    public static string? persistentDataPathExternal => ExternalRoot(Device);

    private static string? Device => OperatingSystem.IsAndroid() ? "" : null;

    private static string EnginePath => Host.Current.Options.WritableFolder;

    /// <summary>The absolute path made of the parts, if its parent exists and it can be written to.</summary>
    public static string? GetPersistentDataPath(params string[] parts)
    {
        try
        {
            string path = Path.DirectorySeparatorChar + string.Join(Path.DirectorySeparatorChar, parts);
            if (!Directory.Exists(Path.GetDirectoryName(path)))
                return null;

            CreateDirectory(path);
            if (IsDirectoryWritable(path))
                return path;
            Log.Warning("persistent data path not writable: " + path);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
        return null;
    }

    public static bool IsDirectoryWritable(string path)
    {
        try
        {
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return Directory.Exists(path);
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>The full path of the file under the first root that holds it.</summary>
    public static string? GetPersistentFile(string? relativePath) =>
        HolderOf(relativePath) is { } holder ? Path.Combine(holder, relativePath!) : null;

    public static bool FileExists(string root, string relativePath) =>
        Directory.Exists(root) && File.Exists(Path.Combine(root, relativePath));

    /// <summary>Writes the file where it already is, or else under the first root that accepts it.</summary>
    public static bool SaveData(string relativePath, byte[] bytes) =>
        (HolderOf(relativePath) is { } holder && TrySave(holder, relativePath, bytes))
        || SaveData(relativePath, bytes, 0);

    public static bool SaveData(string relativePath, byte[] bytes, int index)
    {
        if (persistentDataPaths.Skip(index).Any(root => TrySave(root, relativePath, bytes)))
            return true;

        Log.Warning("couldn't save data to any persistent data path");
        return false;
    }

    /// <param name="device">The folder at which the device's file system starts; null without Android storage.</param>
    internal static string[] FindRoots(string? device)
    {
        string?[] candidates = [InternalRoot(device), ExternalRoot(device), EnginePath];
        return [.. candidates.OfType<string>().Where(path => !string.IsNullOrWhiteSpace(path)).Distinct()];
    }

    private static string? InternalRoot(string? device) =>
        device is null ? EnginePath : Probe(device, "storage/emulated/0/Android/data", "data/data");

    private static string? ExternalRoot(string? device) => device is null
        ? null
        : Probe(device, "storage/sdcard0/Android/data", "storage/sdcard1/Android/data", "mnt/sdcard/Android/data");

    private static string? Probe(string device, params string[] locations) => locations
        .Select(location => $"{device}/{location}/{Host.Current.Options.PackageId}/files")
        .Select(path => GetPersistentDataPath(path.TrimStart('/').Split('/')))
        .FirstOrDefault(path => path is not null);

    private static string? HolderOf(string? relativePath) => string.IsNullOrEmpty(relativePath)
        ? null
        : persistentDataPaths.FirstOrDefault(root => FileExists(root, relativePath));

    /// <param name="root">The root that the folder lies in, below which no link may lead it astray.</param>
    private static void CreateDirectory(string path, string? root = null)
    {
        if (!Directory.Exists(path))
            Log.Info("creating directory: " + path);
        FolderWay.Make(path, root ?? path);
    }

    private static bool TrySave(string root, string relativePath, byte[] bytes)
    {
        string path = Path.Combine(root, relativePath);
        try
        {
            CreateDirectory(Path.GetDirectoryName(path)!, root);
            AtomicFile.Write(path, file => file.Write(bytes), root: root);
            return true;
        }
        catch (Exception error)
        {
            Log.Warning("couldn't save data to: " + path);
            Log.Exception(error);
            Discard(path, root);
            return false;
        }
    }

    // A part of the file would hide the copy that is about to be saved under a later root.
    private static void Discard(string path, string root)
    {
        try
        {
            FolderWay.Delete(path, root);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
