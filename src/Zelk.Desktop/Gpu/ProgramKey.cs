using Zelk.Engine.Rendering;

namespace Zelk.Desktop.Gpu;

/// <summary>One pass of a shader with what a batch adds to it; a batch pays only for what it uses.</summary>
internal readonly record struct ProgramKey(Shader Shader, int Pass, bool IsClipped, Masking Masking);
