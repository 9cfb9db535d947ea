using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Rendering;

/// <summary>Named sprites that share one texture, so that they draw in one batch.</summary>
public sealed class Atlas : Asset
{
    private readonly Dictionary<string, Sprite> byName;

    public Atlas(Texture texture, IEnumerable<Sprite> sprites)
    {
        Texture = texture;
        Sprites = [.. sprites];
        byName = Sprites.ToDictionary(sprite => sprite.Name);
    }

    public Texture Texture { get; }

    public IReadOnlyList<Sprite> Sprites { get; }

    public Sprite? Find(string name) => byName.GetValueOrDefault(name);
}
