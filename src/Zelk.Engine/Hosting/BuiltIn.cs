using System.ComponentModel;
using Zelk.Engine.Scenes;

namespace Zelk.Engine;

/// <summary>The resources built into the app, by path without extension.</summary>
/// <remarks>The settings are among them, and may hold keys that scripts must not read.</remarks>
[Browsable(false)]
public static class BuiltIn
{
    /// <summary>The resource, or null when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : Asset =>
        Host.IsRunning ? Host.Current.Options.BuiltIn.Find(path, typeof(T)) as T : null;
}
