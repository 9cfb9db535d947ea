/*
 * Runs the engine in a raylib window. The constructor opens the window, then sets up the GPU
 * backend and the input feed that the frames use. Run loops until there is an exit code or a close
 * request, and calls Step, which draws a frame, presents it and lets the backend sweep. Capture
 * follows the same path but reads the pixels between drawing and presenting. Dispose closes the
 * window after the base host has shut down.
 */
using System;
using System.IO;
using Raylib_cs;
using SkiaSharp;
using Zelk.Desktop.Gpu;
using Zelk.Engine;
using Zelk.Engine.Rendering;
using Zelk.Engine.Timing;

namespace Zelk.Desktop;

/// <summary>A host that draws into a native window and takes its input. Use it from one thread only.</summary>
public sealed class WindowHost : Host
{
    private const string TITLE = "Zelk";
    private const int SMALLEST_WIDTH = 320;
    private const int SMALLEST_HEIGHT = 180;
    private const float LARGEST_SHARE_OF_MONITOR = 0.85f;
    private const double MINIMISED_POLL_SECONDS = 0.05;

    private readonly GpuBackend backend;
    private readonly InputFeed feed;

    /// <summary>Opens a window of that size in pixels; without one, as large as suits the monitor.</summary>
    public WindowHost(HostOptions options, (int Width, int Height)? size = null) : base(RequireDisplay(options))
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Raylib applies these flags when it creates the window, so they are set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(size?.Width ?? SMALLEST_WIDTH, size?.Height ?? SMALLEST_HEIGHT, TITLE);
        Raylib.SetWindowMinSize(SMALLEST_WIDTH, SMALLEST_HEIGHT);
        // Raylib closes the window on Escape by default; without an exit key, Escape is left to
        // the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (size is null)
            FitToMonitor();

        NativeHeap.KeepFreedMemory();
        // Comes after InitWindow, which creates the graphics context.
        Compositor.Backend = backend = new GpuBackend();
        feed = new InputFeed(Input);
        MeasureWindow();
    }

    /// <summary>For tests and trials: each frame lasts a sixtieth of a second, however long it takes.</summary>
    public static WindowHost Stepped(int width = 960, int height = 540, HostOptions? options = null) =>
        new((options ?? new HostOptions()) with { Time = new ManualTime(DateTimeOffset.UtcNow) }, (width, height));

    /// <summary>Runs frames until the window is closed or somebody quits, and answers the exit code.</summary>
    public int Run()
    {
        int frameRate = 0;
        while (ExitCode is null && !Raylib.WindowShouldClose())
        {
            // Compared in each round, so a new target takes effect while running, and raylib is
            // told only of changes.
            if (frameRate != Screen.TargetFrameRate)
                Raylib.SetTargetFPS(frameRate = Screen.TargetFrameRate);

            SetPaused(Raylib.IsWindowMinimized());
            if (IsPaused)
                AwaitEvents();
            else
                Step();
        }
        // Closing the window sets no exit code here, so it counts as 0.
        return ExitCode ?? 0;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            DrawFrame();
            Present();
            backend.SweepWhenQuiet();
        }
    }

    /// <summary>Runs a frame and answers the whole window as it shows it.</summary>
    public unsafe SKBitmap Capture()
    {
        // The pixels are read before Present, because EndDrawing swaps the buffers. The caller
        // owns the bitmap and has to dispose it.
        DrawFrame();
        var (_, _, width, height) = GpuBackend.Window;
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        byte* pixels = Rlgl.ReadScreenPixels(width, height);
        new ReadOnlySpan<byte>(pixels, bitmap.ByteCount).CopyTo(bitmap.GetPixelSpan());
        // Raylib allocated this buffer, so the garbage collector does not free it.
        Raylib.MemFree(pixels);
        Present();
        return bitmap;
    }

    /// <summary>Runs a frame and writes it as a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        using var bitmap = Capture();
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    public override void Dispose()
    {
        // Asked before base.Dispose, which may change the answer. A host that is not the current
        // running one leaves the window alone.
        bool isOpen = IsRunning && Current == this;
        base.Dispose();
        if (isOpen)
            Raylib.CloseWindow();
    }

    private static HostOptions RequireDisplay(HostOptions options) =>
        Display.IsAvailable ? options : throw new InvalidOperationException(Display.MISSING);

    /// <summary>
    /// Centres an area of 85% in the monitor and fits the screen's proportions into it. On a
    /// monitor of 1920 by 1080 the margin is 0.075, so the area before fitting is 1632 by 918, at
    /// 144, 81 from the monitor's corner.
    /// </summary>
    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        var whole = new PixelArea(
            (int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        float margin = (1 - LARGEST_SHARE_OF_MONITOR) / 2;
        var area = whole
            .Part(new(margin, margin, LARGEST_SHARE_OF_MONITOR, LARGEST_SHARE_OF_MONITOR))
            .Fit(Screen.Width, Screen.Height);
        Raylib.SetWindowSize(area.Width, area.Height);
        Raylib.SetWindowPosition(area.X, area.Y);
        // Lets raylib take in the new size before the constructor measures the window.
        Raylib.PollInputEvents();
    }

    /// <summary>
    /// Window pixels for each unit of screen width: a picture 1920 wide on a screen of 960 gives 2.
    /// Repeated for each frame, since the user can resize the window.
    /// </summary>
    private static void MeasureWindow() => Screen.PixelScale = (float)GpuBackend.Picture.Width / Screen.Width;

    /// <summary>
    /// A paused round skips EndDrawing, which otherwise polls the events, so without this poll the
    /// loop would not notice that the window is restored or closed. The wait keeps it from
    /// spinning, at about 20 rounds a second.
    /// </summary>
    private static void AwaitEvents()
    {
        Raylib.WaitTime(MINIMISED_POLL_SECONDS);
        Raylib.PollInputEvents();
    }

    /// <summary>
    /// Leaves the drawing open, so each call needs a Present after it. Only a ManualTime is
    /// advanced here; other clocks run by themselves. Scale and input are brought up to date before
    /// RunFrame.
    /// </summary>
    private void DrawFrame()
    {
        (Options.Time as ManualTime)?.Advance(HeadlessHost.FRAME_SECONDS);
        MeasureWindow();
        feed.Read();
        Raylib.BeginDrawing();
        RunFrame();
    }

    private static void Present() => Raylib.EndDrawing();
}
