/*
 * Hashes the text of the options, the version ids of the modules behind the result, and the path,
 * size and write time of each input file, so touching a file changes the digest even if its
 * content stays the same.
 */
using System;
using System.IO;
using System.Linq;
using System.Security.Cryptography;
using System.Text;
using Zelk.Assets;
using Zelk.Engine;

namespace Zelk.Packer.Sources;

/// <summary>A digest of all that a run's result depends on, found without reading a single source.</summary>
internal static class Fingerprint
{
    public static string Of(PackOptions options)
    {
        var inputs = new StringBuilder().Append(options);
        foreach (var type in (Type[])[typeof(Fingerprint), typeof(ResourceModule), typeof(Host)])
            inputs.Append(type.Module.ModuleVersionId);

        // Enumeration order is not guaranteed, so the files are sorted; the key and the patch
        // assembly are appended because they may lie outside the content folder.
        var files = new DirectoryInfo(options.ContentFolder).EnumerateFiles("*", SearchOption.AllDirectories)
            .OrderBy(file => file.FullName, StringComparer.Ordinal)
            .Append(new FileInfo(options.KeyFile))
            .Append(new FileInfo(CompiledPatch.Location));
        foreach (var file in files)
            inputs.AppendJoin('\n', "", file.FullName, file.Length, file.LastWriteTimeUtc.Ticks);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(inputs.ToString())));
    }
}
