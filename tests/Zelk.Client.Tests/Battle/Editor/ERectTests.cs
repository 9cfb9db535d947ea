/*
 * Checks that a rectangle survives JSON and copying, that an empty object gives the default one,
 * and that null becomes an empty text.
 */
using Battle.Editor;

namespace Zelk.Tests.BattleEditor;

public sealed class ERectTests
{
    [Fact]
    public void A_rectangle_goes_to_json_and_back()
    {
        string json = new ERect(-1, 0, 2.5f, 1).ToString();

        Assert.Equal("""{"x1":-1,"y1":0,"x2":2.5,"y2":1}""", json);
        Assert.Equal(json, new ERect(new ERect(json)).ToString());
        Assert.Equal(new ERect().ToString(), new ERect("{}").ToString());
        Assert.Equal("", ERect.ToString(null));
    }
}
