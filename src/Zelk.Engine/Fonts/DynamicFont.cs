using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Zelk.Engine.Rendering;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Fonts;

/// <summary>A system font whose glyphs are drawn onto a texture on request, as finely as the window needs.</summary>
/// <remarks>
/// The texture is only ever rebuilt between frames, so no layout loses its glyphs half way. A glyph that finds the
/// texture full has its measures at once and its picture one frame later.
/// </remarks>
public sealed class DynamicFont : Font
{
    private const int FIRST_SIDE = 2048;
    private const int LARGEST_SIDE = 4096;
    private const float SCALE_STEP = 0.25f;

    /// <summary>When even the largest texture cannot hold what is shown, trying every frame would not help.</summary>
    private const int FRAMES_BETWEEN_FUTILE_REBUILDS = 300;

    private static readonly string[] DefaultFamilies =
    [
        "Lato", "Segoe UI", "Helvetica Neue", "DejaVu Sans",
        "WenQuanYi Micro Hei", "Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC",
    ];

    private static readonly HostLocal<DynamicFont> DefaultFont = new(() => new(DefaultFamilies) { Name = "Default" });
    private static readonly HostLocal<List<Action<DynamicFont>>> Listeners = new(() => []);

    private readonly Dictionary<GlyphKey, DynamicGlyph?> glyphs = [];
    private readonly GlyphRasterizer rasterizer;
    private GlyphSheet sheet;
    private float pixelScale = WantedPixelScale;
    private bool isInUse;
    private bool isFull;
    private long restUntilFrame;

    /// <param name="families">In order of preference. What none of them has comes from any font that does.</param>
    public DynamicFont(params string[] families) : this(families, FIRST_SIDE) { }

    internal DynamicFont(string[] families, int side)
    {
        rasterizer = new GlyphRasterizer(families);
        sheet = new GlyphSheet(side);
        Material = new Material(Shader.Default) { Texture = sheet.Texture };
    }

    /// <summary>A font's texture coordinates are void: its users request their text again and print anew.</summary>
    public static event Action<DynamicFont> TextureRebuilt
    {
        add => Listeners.Value.Add(value);
        remove => Listeners.Value.Remove(value);
    }

    /// <summary>Covers Latin and Chinese with what the system has.</summary>
    public static DynamicFont Default => DefaultFont.Value;

    public override Material Material { get; }

    private static float WantedPixelScale => Math.Max(1, MathF.Ceiling(Screen.PixelScale / SCALE_STEP)) * SCALE_STEP;

    /// <summary>Puts the characters of the text on the texture.</summary>
    public void Request(ReadOnlySpan<char> text, int size, FontStyle style)
    {
        // Not in the constructor: the packer makes fonts too, and has no frames.
        if (!isInUse)
            Host.Current.Each(FramePhase.Start, RebuildIfNeeded);
        isInUse = true;

        foreach (char character in text)
        {
            var key = new GlyphKey(character, size, style);
            if (Find(key) is not { IsOnSheet: false, IsBlank: false } glyph)
                continue;

            if (rasterizer.Draw(glyph, key, pixelScale, sheet) is { } drawn)
                glyphs[key] = drawn;
            else
                isFull = true;
        }
    }

    /// <summary>False when no font has the character.</summary>
    public bool TryGetGlyph(char character, int size, FontStyle style, out DynamicGlyph glyph)
    {
        var found = Find(new GlyphKey(character, size, style));
        glyph = found.GetValueOrDefault();
        return found.HasValue;
    }

    protected override void OnDestroyed()
    {
        rasterizer.Dispose();
        sheet.Texture.DestroyNow();
    }

    private DynamicGlyph? Find(GlyphKey key)
    {
        ref var glyph = ref CollectionsMarshal.GetValueRefOrAddDefault(glyphs, key, out bool isKnown);
        return isKnown ? glyph : glyph = rasterizer.Measure(key.Character, key.Size, key.Style);
    }

    private void RebuildIfNeeded()
    {
        if (IsDestroyed || (pixelScale == WantedPixelScale && !(isFull && Clock.Frame >= restUntilFrame)))
            return;

        // Most of a full texture is usually text long gone, so it grows only when what is shown still overflows.
        pixelScale = WantedPixelScale;
        Rebuild(sheet.Side);
        while (isFull && sheet.Side < LARGEST_SIDE)
            Rebuild(sheet.Side * 2);
        if (isFull)
            restUntilFrame = Clock.Frame + FRAMES_BETWEEN_FUTILE_REBUILDS;
    }

    private void Rebuild(int side)
    {
        sheet.Texture.DestroyNow();
        sheet = new GlyphSheet(side);
        Material.Texture = sheet.Texture;
        glyphs.Clear();
        isFull = false;

        foreach (var listener in Listeners.Value.ToArray())
            listener(this);
    }
}
