using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>Marks a row of a <see cref="RotationList"/>, and keeps its widgets together in depth.</summary>
public sealed class RotationListItem : Component
{
    public const int DEPTH_ADD = 20;

    /// <summary>The carousel that dragging this row moves.</summary>
    public RotationList? rorationList;

    private Dictionary<Widget, int>? _widgetDict;
    private float _basePos;

    /// <summary>The entry's position on the carousel's line, before any movement.</summary>
    internal float BasePos => _basePos;

    public void Init(int index, float basePos) =>
        (Name, _basePos) = (index.ToString(CultureInfo.InvariantCulture), basePos);

    public void SetOrder(int depthOrder)
    {
        _widgetDict ??= SceneObject.GetAllBelow<Widget>(includeInactive: true)
            .ToDictionary(widget => widget, widget => widget.Depth);
        foreach (var (widget, depth) in _widgetDict)
            widget.Depth = depthOrder * DEPTH_ADD + depth;
    }

    protected override void OnFirstFrame() => rorationList?.TakeDragsOf(SceneObject);
}
