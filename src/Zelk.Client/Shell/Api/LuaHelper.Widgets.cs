/*
 * Gives scripts one flat set of calls to copy, find and adjust scene objects and their widgets.
 * Arguments typed EngineObject are mostly resolved through PlaceOf or ObjectOf, which throw an
 * ArgumentException for null or for anything that is neither an object nor a component. The typed
 * child lookups build on GetChild and pass its null on instead of throwing.
 */
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Foundation;
using Zelk.UI;

namespace Zelk.Shell;

public static partial class LuaHelper
{
    /// <summary>Copies an object or a template to the parent's origin, at that scale.</summary>
    public static SceneObject AddChild(SceneObject? parent, EngineObject template, float size = 1)
    {
        // A Template makes its own instance. Anything else is resolved to its scene object first,
        // so passing a component copies the whole object that carries it.
        var copy = template is Template stored
            ? stored.Create(parent?.Transform)
            : ObjectOf(template).Copy(parent?.Transform);
        // Without a parent, size is ignored and the copy's layer is left as it came.
        if (parent is not null)
        {
            copy.SetParent(parent.Transform, size);
            copy.Layer = parent.Layer;
        }
        return copy;
    }

    public static SceneObject AddChild(SceneObject? parent, EngineObject template, string name, float size)
    {
        // The float argument selects the overload above, so this does not call itself.
        var copy = AddChild(parent, template, size);
        copy.Name = name;
        return copy;
    }

    /// <summary>The object at a path of names below this one, or null.</summary>
    public static SceneObject? GetChild(EngineObject go, string childName) => PlaceOf(go).Find(childName)?.SceneObject;

    /// <summary>
    /// Null means either that the path leads nowhere or that the object found has no such widget;
    /// the caller cannot tell which. The same holds for the lookups below.
    /// </summary>
    public static Label? GetChildUILabel(EngineObject go, string childName) => GetChild(go, childName)?.Get<Label>();

    public static UIEmojiLabel? GetChildEmojiLabel(EngineObject go, string childName) =>
        GetChild(go, childName)?.Get<UIEmojiLabel>();

    public static TextureWidget? GetChildUITexture(EngineObject go, string childName) =>
        GetChild(go, childName)?.Get<TextureWidget>();

    public static SpriteWidget? GetChildUISprite(EngineObject go, string childName) =>
        GetChild(go, childName)?.Get<SpriteWidget>();

    public static Toggle? GetChildUIToggle(EngineObject go, string childName) => GetChild(go, childName)?.Get<Toggle>();
    public static Slider? GetChildUISlider(EngineObject go, string childName) => GetChild(go, childName)?.Get<Slider>();

    /// <summary>
    /// The array is a snapshot, so a caller may destroy or move children while walking it.
    /// </summary>
    public static SceneObject[] GetAllChildren(EngineObject go) =>
        [.. PlaceOf(go).Children.Select(child => child.SceneObject)];

    public static void DestroyChildren(EngineObject go) => WidgetTree.DestroyChildren(ObjectOf(go));

    /// <summary>Puts the object and all below it on a render layer.</summary>
    public static void ChangeLayer(EngineObject transform, int layer) =>
        GameUtility.ChangeLayer(PlaceOf(transform), layer);

    /// <inheritdoc cref="ChangeLayer"/>
    public static void ChangeChildsLayer(EngineObject transform, int layer) => ChangeLayer(transform, layer);

    /// <summary>Tells widgets that their parent has changed.</summary>
    public static void ResetUIWidget(EngineObject go, bool includeChildren)
    {
        // Hidden widgets are included, since they too would otherwise keep to the panel of their
        // former parent.
        if (includeChildren)
            ObjectOf(go).GetAllBelow<Widget>(includeInactive: true).ForEach(widget => widget.RejoinPanel());
        else
            ObjectOf(go).Get<Widget>()?.RejoinPanel();
    }

    /// <summary>
    /// Looks only at the object itself, and does nothing when it carries no widget.
    /// </summary>
    public static void SetAlpha(SceneObject go, float alpha) => go.Get<Widget>()?.Alpha = alpha;
    public static void SetAlpha(Widget widget, float alpha) => widget.Alpha = alpha;
    public static void SetUIColor(Widget widget, float r, float g, float b, float a) => widget.Color = new(r, g, b, a);

    /// <summary>A new sprite of the whole texture, with its pivot at the centre.</summary>
    public static Sprite GetSprite(Texture texture) => new(texture);

    /// <summary>
    /// Writes back a changed copy of the vector, so the vertical offset stays as it is.
    /// </summary>
    public static void SetUIPanelOffsetX(Panel panel, float posX) =>
        panel.ClipOffset = panel.ClipOffset with { x = posX };

    /// <summary>
    /// The region is laid out as centre x, centre y, width, height, so z is the width; the other
    /// three values are kept.
    /// </summary>
    public static void SetUIPanelWidth(Panel panel, float width) =>
        panel.ClipRegion = panel.ClipRegion with { z = width };

    public static void SetUIPanelRect(Panel panel, float x, float y, float width, float height)
    {
        // The panel itself moves, while its clipping is centred on it again. With 10, 20, 300, 200
        // it sits at (10, 20) with the region (0, 0, 300, 200), and an offset set earlier through
        // SetUIPanelOffsetX is lost.
        SetLocalPosition(panel, x, y);
        (panel.ClipOffset, panel.ClipRegion) = (Vector2.Zero, new Vector4(0, 0, width, height));
    }
}
