using Zelk.Engine.Geometry;
using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>A scroll view that looks after its rows whenever the content has moved.</summary>
public abstract class RecyclingScrollView : ScrollView
{
    public sealed override void MoveRelative(Vector3 relative)
    {
        base.MoveRelative(relative);
        Check(relative);
    }

    public sealed override void AdjustSpring(Vector3 relative)
    {
        base.AdjustSpring(relative);
        Check(relative);
    }

    protected abstract void Check(Vector2 relative);
}
