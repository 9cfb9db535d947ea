namespace Zelk.Engine.Clips;

/// <summary>A moment of a clip at which the components of the playing object get a call of the named method.</summary>
public readonly record struct ClipEvent(float Time, string Method);
