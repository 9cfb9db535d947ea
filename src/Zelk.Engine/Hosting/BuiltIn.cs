using Zelk.Engine.Scenes;

namespace Zelk.Engine;

/// <summary>The resources built into the app, by path without extension.</summary>
public static class BuiltIn
{
    /// <summary>The resource, or null when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : Asset =>
        Host.IsRunning ? Host.Current.Options.BuiltIn.Find(path, typeof(T)) as T : null;
}
