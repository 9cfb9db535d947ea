using System.Collections.Generic;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Rendering;

/// <summary>Named sprites that share one texture, so that they draw in one batch.</summary>
public sealed class Atlas : Asset
{
    private readonly Dictionary<string, Sprite> byName = [];

    public Atlas(Texture texture, IEnumerable<Sprite> sprites)
    {
        Texture = texture;
        Sprites = [.. sprites];
        foreach (var sprite in Sprites)
            byName.TryAdd(sprite.Name, sprite);
    }

    public Texture Texture { get; }

    public IReadOnlyList<Sprite> Sprites { get; }

    /// <summary>Of two sprites of one name, the first in the list.</summary>
    public Sprite? Find(string name) => byName.GetValueOrDefault(name);
}
