namespace LuaUI;

/// <summary>One entry of the resource bar. What the numbers mean is up to the bar's script.</summary>
public sealed class UIResourceItem
{
    public int id;
    public int width;
}
