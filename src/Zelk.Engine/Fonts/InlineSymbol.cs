using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;

namespace Zelk.Engine.Fonts;

/// <summary>A sprite that is shown in place of a token in a text. It has a size once it is validated.</summary>
public sealed class InlineSymbol(string token, string spriteName)
{
    public string Token { get; } = token;

    public string SpriteName { get; } = spriteName;

    public int Length => Token.Length;

    public bool IsValid { get; private set; }

    public Rect UvRect { get; private set; }

    public int OffsetX { get; private set; }

    public int OffsetY { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int Advance { get; private set; }

    /// <summary>Takes its measures from its sprite, once. False when the atlas has no such sprite.</summary>
    public bool Validate(Atlas? atlas)
    {
        if (atlas == null)
            return false;
        if (IsValid || SpriteName == "" || atlas.Find(SpriteName) is not { } sprite)
            return IsValid;

        (UvRect, Width, Height) = (sprite.Uv, sprite.Width, sprite.Height);
        (OffsetX, OffsetY) = (sprite.Padding.Left, sprite.Padding.Top);
        Advance = sprite.Padding.Left + sprite.Width + sprite.Padding.Right;
        return IsValid = true;
    }
}
