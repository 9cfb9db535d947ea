using System.Collections;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;
using Zelk.Engine.Widgets;

namespace Zelk.Foundation;

/// <summary>A developer's probe: it logs the clicks on its object's button, and has routines that only wait.</summary>
public sealed class Test : Component
{
    public IEnumerator WaitFrame()
    {
        yield return null;
    }

    public IEnumerator WaitSeconds(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    public IEnumerator WaitEndOfFrame()
    {
        yield return Wait.EndOfFrame;
    }

    protected override void OnFirstFrame() => Get<Button>()?.Clicked += () => Debug.Log("1");
}
