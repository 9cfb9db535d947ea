/*
 * Holds a rectangle as two corners that callers may change, and carries it to and from JSON under
 * the names x1, y1, x2 and y2. The text and JSON constructors both end in Refresh, and both
 * ToString methods go through ToJson. Nothing puts the corners in order, so x1 may exceed x2.
 */
using Zelk.Assets;

namespace Battle.Editor;

/// <summary>A rectangle that can be changed, and read from and written as JSON.</summary>
public sealed class ERect : IRect
{
    public ERect() { }

    public ERect(string value) : this(JsonUtility.ToObjectFromJS(value)) { }

    public ERect(JsonValue json) => Refresh(json);

    public ERect(float xMin, float yMin, float xMax, float yMax) => (x1, y1, x2, y2) = (xMin, yMin, xMax, yMax);

    /// <summary>
    /// Copies the numbers, so later changes to the source do not show here; a null source gives 0,
    /// 0, 0, 0.
    /// </summary>
    public ERect(IRect? r) : this(r?.x1 ?? 0, r?.y1 ?? 0, r?.x2 ?? 0, r?.y2 ?? 0) { }

    public float x1 { get; set; }
    public float y1 { get; set; }
    public float x2 { get; set; }
    public float y2 { get; set; }

    /// <summary>
    /// A null rectangle becomes JSON null, not four zeros.
    /// </summary>
    public static JsonValue ToJson(IRect? rect) => rect is null
        ? JsonNull.GetInstance()
        : JsonValue.Object().Add("x1", rect.x1).Add("y1", rect.y1).Add("x2", rect.x2).Add("y2", rect.y2);

    public static string ToString(IRect? rect) => JsonUtility.ToString(ToJson(rect));

    /// <summary>
    /// Overwrites all four numbers of this same instance.
    /// </summary>
    public void Refresh(JsonValue json)
    {
        x1 = JsonUtility.GetFloat(json, "x1");
        y1 = JsonUtility.GetFloat(json, "y1");
        x2 = JsonUtility.GetFloat(json, "x2");
        y2 = JsonUtility.GetFloat(json, "y2");
    }

    public override string ToString() => ToString(this);
}
