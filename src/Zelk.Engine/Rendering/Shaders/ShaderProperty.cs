namespace Zelk.Engine.Rendering;

/// <summary>A uniform of one to four numbers that a shader takes from its material.</summary>
public readonly record struct ShaderProperty(string Name, int Size);
