using System.Linq;
using Zelk.Engine.Packages;
using Zelk.Engine.Scenes;
using Zelk.Packer.Art;
using Zelk.Packer.Sounds;
using Zelk.Packer.Sources;

namespace Zelk.Packer.Assets;

/// <summary>Turns a source into assets, by its extension. It runs on many threads at once.</summary>
internal sealed class Importer(BuildCache cache)
{
    private const string SOUND_MAKER = "sound 1";
    private const string FILM_MAKER = "film 1";

    public ImportedAsset[] Import(Source source) => source.Parse<ImportedAsset[]>(() => source.Extension switch
    {
        Picture.DRAWING_EXTENSION => [new(source, ".png", AssetKind.Image, Picture.Read(source, cache).Alone())],
        ".png" or ".jpg" => [new(source, source.Extension, AssetKind.Image, Picture.Read(source, cache).Alone())],
        ".atlas" => [Atlas(source)],
        Film.EXTENSION => [new(source, ".webp", AssetKind.Movie, Shoot(source.ReadBytes()))],
        // The game's sound paths end in ".mp3"; the engine tells the format by the content.
        ".sound" => [new(source, ".mp3", AssetKind.Sound, Synthesise(source))],
        CompiledPatch.PROJECT_EXTENSION => [new(source, ".bytes", AssetKind.Text, CompiledPatch.Read(source))],
        CompiledPatch.CODE_EXTENSION => [],
        _ => [new(source, source.Extension, KindStoredAsItIs(source), source.ReadBytes())],
    });

    private static AssetKind KindStoredAsItIs(Source source) =>
        AssetKind.All.FirstOrDefault(kind => kind.Extensions.Contains(source.Extension))
        ?? throw source.Error($"the packer knows no '{source.Extension}' files");

    // The game asks for an atlas as it does for a template.
    private ImportedAsset Atlas(Source folder) =>
        new(folder, folder.Extension, AssetKind.Atlas, SpriteSheet.Build(folder, folder.Children(), cache))
        {
            AliasExtension = Template.EXTENSION,
        };

    private byte[] Shoot(byte[] drawing) => cache.Get(FILM_MAKER, drawing, () => Film.Shoot(drawing));

    private byte[] Synthesise(Source recipe) =>
        cache.Get(SOUND_MAKER, recipe.ReadBytes(), () => Synthesiser.Render(Recipe.Parse(recipe.ReadText())));
}
