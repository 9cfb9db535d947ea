namespace Zelk.Engine.Rendering;

/// <summary>A draw call that a <see cref="RecordingBackend"/> received; a null target is the screen.</summary>
public readonly record struct RecordedBatch(Batch Batch, RenderTexture? Target, int FirstVertex, int QuadCount);
