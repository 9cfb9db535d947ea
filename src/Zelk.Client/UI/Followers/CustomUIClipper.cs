using System;
using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>Clips the renderers below a soft panel, by giving their materials a shader that knows its area.</summary>
public sealed class CustomUIClipper : Component
{
    /// <summary>For materials whose shader has no clipping variant.</summary>
    public const string ShaderName = "Zelk/Particles Additive Area Clip";

    private const string CLIPPING_MARK = "Clip";
    private const string VARIANT_SUFFIX = "_Clip";
    private const string AREA_PROPERTY = "_Area";

    private readonly Dictionary<string, Shader> shaderCache = [];
    private readonly List<Renderer> renderers = [];
    private bool _reclip;
    private Panel? m_targetPanel;
    private Shader m_shader = null!;
    private LoopScrollView? loopScroll;
    private Vector3 lastPos;

    /// <summary>True asks for a clip before the next frame is drawn; false does nothing.</summary>
    public bool reclipNow { set => _reclip |= value; }

    public void Reclip()
    {
        if (m_targetPanel is not { worldCorners: var corners })
            return;

        (_reclip, lastPos) = (false, Transform.Position);
        var area = new Vector4(corners.BottomLeft.x, corners.BottomLeft.y, corners.TopRight.x, corners.TopRight.y);
        renderers.Clear();
        SceneObject.CollectBelow(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            var material = renderer.OwnMaterial();
            if (!material.Shader.Name.Contains(CLIPPING_MARK, StringComparison.Ordinal))
                material.Shader = VariantOf(material.Shader) ?? m_shader;
            material.SetVector(AREA_PROPERTY, area);
        }
    }

    protected override void OnEnabled() => _reclip = true;

    protected override void OnFirstFrame()
    {
        var panel = Get<Panel>() ?? throw new TemplateException("Cann't find the right panel");
        if (panel.Clipping != Clipping.Soft)
            throw new TemplateException("Don't need to clip");

        (m_targetPanel, m_shader, loopScroll) = (panel, Shader.Find(ShaderName)!, Get<LoopScrollView>());
        loopScroll?.onItemAdd += ClipNewRow;
    }

    // Late, as gliding lists move late: a row that one has just made must not be drawn unclipped.
    protected override void OnLateFrame()
    {
        if (_reclip || Transform.Position != lastPos)
            Reclip();
    }

    protected override void OnDestroyed() => loopScroll?.onItemAdd -= ClipNewRow;

    private void ClipNewRow() => reclipNow = true;

    private Shader? VariantOf(Shader shader)
    {
        string name = shader.Name + VARIANT_SUFFIX;
        if (!shaderCache.TryGetValue(name, out var variant) && (variant = Shader.Find(name)) is not null)
            shaderCache.Add(name, variant);
        return variant;
    }
}
