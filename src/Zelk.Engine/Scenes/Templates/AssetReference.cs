using System;

namespace Zelk.Engine.Scenes;

/// <summary>An asset that a template names, and the type that it needs there.</summary>
public sealed record AssetReference(string Path, Type Type);
