using System.Diagnostics.CodeAnalysis;

namespace Zelk.Engine.Scenes;

/// <summary>The one test for an absent object.</summary>
public static class EngineObjectExtensions
{
    /// <summary>False for null and for a destroyed object.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? subject) => subject is { IsDestroyed: false };
}
