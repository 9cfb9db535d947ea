using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;
using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>Counts full stops up behind the text that the label on its object began with.</summary>
public sealed class LabelDotAnimation : Component
{
    public int dotMax = 3;
    public float interval = 1;

    private Label? label;
    private string? content;
    private int dotCount;
    private float timer;

    protected override void OnCreated()
    {
        label = Get<Label>();
        content = label?.text;
    }

    protected override void OnFrame()
    {
        timer += Clock.Delta;
        if (timer < interval)
            return;

        (dotCount, timer) = (dotCount < dotMax ? dotCount + 1 : 0, 0);
        label?.text = content + new string('.', dotCount);
    }
}
