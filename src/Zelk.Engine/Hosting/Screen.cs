using Zelk.Engine.Geometry;

namespace Zelk.Engine;

/// <summary>The surface that the game is drawn on, in design units: the origin at the lower left, y up.</summary>
public static class Screen
{
    public const int DESIGN_WIDTH = 1920;
    public const int DESIGN_HEIGHT = 1080;

    private static readonly HostLocal<State> state = new(() => new State());

    public static int Width => state.Value.width;

    public static int Height => state.Value.height;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>Real pixels per design unit; it follows the window's size.</summary>
    public static float PixelScale { get => state.Value.pixelScale; set => state.Value.pixelScale = value; }

    public static int TargetFrameRate { get => state.Value.frameRate; set => state.Value.frameRate = value; }

    /// <summary>Asks the device not to turn its display off while the app is idle.</summary>
    public static bool StaysAwake { get => state.Value.staysAwake; set => state.Value.staysAwake = value; }

    /// <summary>For a host whose display has another shape than the design's.</summary>
    public static void Resize(int width, int height) => (state.Value.width, state.Value.height) = (width, height);

    private sealed class State
    {
        public int width = DESIGN_WIDTH;
        public int height = DESIGN_HEIGHT;
        public float pixelScale = 1;
        public int frameRate = 30;
        public bool staysAwake;
    }
}
