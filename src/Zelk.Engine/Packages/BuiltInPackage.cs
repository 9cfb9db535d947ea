using System;
using System.IO;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Packages;

/// <summary>The built-in resources: one package whose assets are named by their whole path.</summary>
public sealed class BuiltInPackage : IAssetSource
{
    /// <summary>The folder of the installed packages, beside the executable.</summary>
    public const string FOLDER = "!assets/";

    public const string NAME = "builtin";

    private readonly Package package;

    // On a shelf of its own, it outlasts the unloading of all packages.
    private BuiltInPackage(PackageFile file) => package = new Package(file, new PackageShelf());

    /// <exception cref="IOException">The folder holds no readable resources.</exception>
    public static BuiltInPackage Open(string installFolder)
    {
        string path = Path.Combine(installFolder, FOLDER, NAME);
        return new BuiltInPackage(PackageFile.Open(path, 0) ?? throw new IOException($"Cannot read {path}."));
    }

    public Asset? Find(string path, Type type) => Array.Find(package.LoadWithParts(path), type.IsInstanceOfType);
}
