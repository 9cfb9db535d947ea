using System;
using System.Collections.Generic;
using Zelk.Engine.Geometry;

namespace Zelk.Engine.Scenes;

/// <summary>One object of a template that has been read.</summary>
internal sealed class TemplateNode(string name, TemplateNode? parent)
{
    public string Name => name;
    public TemplateNode? Parent => parent;
    public bool Active { get; set; } = true;

    /// <summary>Without one, the object takes its parent's.</summary>
    public int? Layer { get; set; }

    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public Vector3 Scale { get; set; } = Vector3.One;
    public List<(Type Type, List<TemplateSetting> Settings)> Components { get; } = [];
    public List<TemplateNode> Children { get; } = [];

    /// <summary>Follows a path from this object, or from the nearest object called NAME if it starts "#NAME".</summary>
    public TemplateNode? Find(string path)
    {
        if (path.StartsWith('#') && path.Split('/', 2) is [var start, var rest])
            return Find(start)?.Find(rest);
        if (path.StartsWith('#'))
            return FindWithin(path[1..]) ?? parent?.Find(path);

        var place = this;
        foreach (string step in path.Split('/'))
        {
            place = step switch
            {
                "." => place,
                ".." => place?.Parent,
                _ => place?.Children.Find(child => child.Name == step),
            };
        }

        return place;
    }

    private TemplateNode? FindWithin(string wanted)
    {
        var found = name == wanted ? this : Children.Find(child => child.Name == wanted);
        for (int i = 0; found is null && i < Children.Count; i++)
            found = Children[i].FindWithin(wanted);
        return found;
    }
}
