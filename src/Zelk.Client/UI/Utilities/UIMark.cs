using Zelk.Engine.Scenes;

namespace Zelk.UI;

/// <summary>Names a component of its object for the scripts.</summary>
public sealed class UIMark : Component, IMark
{
    public UIMarkType mUIMarkType;
    public string mCustomComponentTypeName = "";

    public string mComponentTypeName =>
        mUIMarkType == UIMarkType.CustomComponent ? mCustomComponentTypeName : mUIMarkType.ToString();

    public Transform mTransform => Transform;
}
