/*
 * Reads a rectangle from its four sides and refuses one whose sides are swapped.
 */
using Battle;

namespace Zelk.Recheck;

/// <summary>A rectangle in a row.</summary>
internal sealed record RectField(float x1, float y1, float x2, float y2) : IRect
{
    public static RectField Read(Field field)
    {
        var rect = field.Read(
            sides => new RectField(sides["x1"].Float(), sides["y1"].Float(), sides["x2"].Float(), sides["y2"].Float()));
        // Equal sides pass, so a flat rectangle is allowed, but x1 = 3 with x2 = 2 is not.
        return rect.x1 <= rect.x2 && rect.y1 <= rect.y2 ? rect : throw field.Error("is inside out");
    }
}
