using System;
using System.Collections.Generic;
using System.Linq;

namespace Zelk.Engine.Scenes;

/// <summary>The loaded scene: the built-in template "Scenes/NAME", whose children become the roots.</summary>
public static class Scene
{
    private const string FOLDER = "Scenes/";

    /// <summary>Empty until a scene is loaded.</summary>
    public static string Name => World.SceneName;

    public static IReadOnlyList<Transform> Roots => World.Roots;

    private static World World => Host.Current.World;

    /// <summary>Replaces every root that does not survive scene loads.</summary>
    public static void Load(string name) => Replace(name, TemplateOf(name));

    /// <summary>Leaves the present scene running until the new one is ready.</summary>
    public static SceneLoad LoadInBackground(string name) => new(name, TemplateOf(name));

    /// <summary>The first such component on an active object.</summary>
    public static T? Find<T>() where T : class =>
        ActiveRoots().Select(root => root.GetBelow<T>()).FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
    [
        .. World.Roots
            .Where(root => includeInactive || root.SceneObject.Active)
            .SelectMany(root => root.SceneObject.GetAllBelow<T>(includeInactive)),
    ];

    /// <summary>The active object at a path of names, which begins at any depth, or at a root after a "/".</summary>
    public static SceneObject? Find(string path)
    {
        string[] parts = path.TrimStart('/').Split('/', 2);
        return (path.StartsWith('/') ? World.Roots : FindAll<Transform>())
            .Where(start => start.Name == parts[0])
            .Select(start => start.Find(parts.ElementAtOrDefault(1) ?? "")?.SceneObject)
            .FirstOrDefault(found => found is { IsActive: true });
    }

    internal static void Replace(string name, Template template)
    {
        // A scene that cannot be read must fail before the present one is gone.
        template.Validate();
        foreach (var root in World.Roots.ToArray())
        {
            if (!root.SceneObject.SurvivesSceneLoads)
                root.SceneObject.DestroyNow();
        }

        World.SceneName = name;
        template.CreateChildrenAsRoots();
    }

    private static IEnumerable<SceneObject> ActiveRoots() =>
        World.Roots.Select(root => root.SceneObject).Where(root => root.IsActive);

    private static Template TemplateOf(string name) => BuiltIn.Load<Template>(FOLDER + name)
        ?? throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));
}
