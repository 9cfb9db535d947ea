/*
 * Builds the single built-in package from the content's built-in assets, the mapping and version
 * records, and a settings text that carries the public key. The entries made here come before the
 * content's, and the first of each name is kept.
 */
using System.Collections.Generic;
using System.Linq;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelk.Engine.Packages;
using Zelk.Packer.Assets;

namespace Zelk.Packer.Release;

/// <summary>Makes the package of the built-in resources, the content's and the packer's own.</summary>
internal static class BuiltInResources
{
    private const string SETTINGS = "GameSettings";
    private const string PUBLIC_KEY_SETTING = "packagePublicKey";

    private static readonly JsonDocumentOptions syntax =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <param name="records">The mappings and the version record, by resource path.</param>
    public static OutputFile Build(
        IReadOnlyList<ImportedAsset> assets, IEnumerable<OutputFile> records, string publicKey)
    {
        // Content without such an asset, or one whose JSON is just null, starts from an empty
        // object, so the settings entry is made either way.
        var source = assets.FirstOrDefault(asset => asset.Name == SETTINGS)?.Source;
        var settings = source?.Parse(() => JsonNode.Parse(source.ReadText(), null, syntax)?.AsObject()) ?? [];
        // Overwrites a key that the content may have set, so the game gets the one that matches
        // the signatures.
        settings[PUBLIC_KEY_SETTING] = publicKey;

        var made = records.Append(new OutputFile(SETTINGS, Encoding.UTF8.GetBytes(settings.ToJsonString())))
            .Select(file => new PackageEntry(file.Name, AssetKind.Text.Name, file.Bytes, []));
        // The content's own GameSettings is still among the assets. DistinctBy keeps the first
        // entry of a name, so the order of this Concat makes the completed settings win.
        var entries = made.Concat(assets.Select(asset => asset.ToEntry())).DistinctBy(entry => entry.Name);
        return new OutputFile(BuiltInPackage.NAME, PackageFormat.Write(BuiltInPackage.NAME, [.. entries]));
    }
}
