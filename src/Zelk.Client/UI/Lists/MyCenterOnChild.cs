using Zelk.Engine.Geometry;
using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>Centres children on a shifted point, and only after a drag or when asked.</summary>
public sealed class MyCenterOnChild : CenterOnChild
{
    /// <summary>From the middle of the view, in its units.</summary>
    public Vector3 offset;

    /// <summary>Centres at once; an index outside the children centres nothing.</summary>
    public void CenterByIndex(int index)
    {
        if (index >= 0 && index < Transform.ChildCount)
            CenterOn(Transform.Child(index), atOnce: true);
    }

    protected override void OnFirstFrame() { }
    protected override void OnEnabled() => ScrollView?.CenterOnChild = this;

    protected override Vector3 GetPanelCenter() =>
        base.GetPanelCenter() + offset with { z = 0 } * (ScrollView?.Transform.Scale ?? Vector3.Zero);
}
