using Zelk.Engine.Rendering;

namespace LuaUI;

/// <summary>A renderer whose order follows its window's depth.</summary>
public sealed class UIRendererSort
{
    public Renderer? renderer;
    public int offset;
}
