namespace Zelk.Shell;

/// <summary>The render layers that have a meaning. The camera of the user interface sees only its own.</summary>
public static class RenderLayers
{
    public const int UI = 1;
    public const int Battle = 2;
}
