/*
 * Holds one set of objects while it is being made. Build must run for every root before
 * SetMembers, since a setting may look up any node's object through the indexer, and Wake comes
 * last so that creation hooks find their members set. Build fills both the node map and the
 * component list, parents before children, and the later steps keep that order.
 */
using System.Collections.Generic;
using System.Linq;

namespace Zelk.Engine.Scenes;

/// <summary>The objects being made from a template: first all of them, so that members can refer to any.</summary>
internal sealed class TemplateInstance
{
    private readonly Dictionary<TemplateNode, SceneObject> objects = [];
    private readonly List<(Component Component, List<TemplateSetting> Settings)> components = [];

    public SceneObject this[TemplateNode node] => objects[node];

    public SceneObject Build(TemplateNode node, Transform? parent)
    {
        var made = objects[node] = new SceneObject(node.Name, parent) { Active = node.Active };
        // A node without a layer keeps what the constructor took from the parent.
        made.Layer = node.Layer ?? made.Layer;
        made.Transform.LocalPosition = node.Position;
        made.Transform.LocalRotation = node.Rotation;
        made.Transform.LocalScale = node.Scale;

        foreach (var (type, settings) in node.Components)
            components.Add((made.Attach(type), settings));
        foreach (var child in node.Children)
            Build(child, made.Transform);
        return made;
    }

    public void SetMembers()
    {
        foreach (var (component, settings) in components)
        {
            foreach (var setting in settings)
                setting.Apply(component, this);
        }
    }

    public void Wake() => SceneObject.Wake([.. components.Select(entry => entry.Component)]);
}
