namespace Zelk.Engine.Rendering;

/// <summary>How a shader's result meets what is already drawn.</summary>
public enum Blend
{
    Over,
    Add,
    Multiply,
    Replace,
}
