namespace Zelk.Engine.Rendering;

/// <summary>Where a renderer shows, in relation to the sprite masks whose range holds its order.</summary>
public enum Masking
{
    None,
    Inside,
    Outside,
}
