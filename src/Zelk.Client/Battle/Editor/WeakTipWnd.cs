/*
 * Shows a short message that needs no input to go away. Create asks UIMgr for the form and passes
 * the text to Init, which resets the visuals and starts the Animate routine. The routine builds a
 * tween sequence, whose completion closes the form. Init may run again while a toast is showing,
 * so it first stops the routine and the sequence kept in tweenSeq.
 */
using System.Collections;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Tweens;
using Zelk.Engine.Widgets;
using Zelk.Shell;

namespace Battle.Editor;

/// <summary>The editor's toast: it springs open, fades, and closes by itself.</summary>
public sealed class WeakTipWnd : UIBaseForms<WeakTipWnd>
{
    private const float ICON_DISTANCE = 56;
    private const float OVERSHOOT = 1.1f;
    private const float OPEN_SECONDS = 0.2f;
    private const float SETTLE_SECONDS = 0.1f;
    private const float HOLD_SECONDS = 0.5f;
    private const float FADE_SECONDS = 0.5f;

    public SpriteWidget contentSp = null!;
    public SpriteWidget? tipIcon;
    public Label contentLab = null!;

    private Sequence? tweenSeq;

    public static void Create(string content) => UIMgr.Instance.ShowForms<WeakTipWnd>(TemplateName)?.Init(content);

    public void Init(string content)
    {
        // What is left of an earlier toast would close this one early.
        StopRoutines();
        tweenSeq?.Stop();

        contentLab.text = content;
        // The icon sits left of the label's centre by half the text width plus the margin: a 200
        // wide label gives x = -156.
        if (tipIcon.Exists())
            tipIcon.Transform.LocalPosition = new Vector3(-(contentLab.localSize.x / 2 + ICON_DISTANCE), 0, 0);
        contentSp.Transform.LocalScale = new Vector3(0, 1, 1);
        contentSp.Alpha = 1;
        StartRoutine(Animate());
    }

    private IEnumerator Animate()
    {
        yield return null;

        // The phases add up to 0.2 + 0.1 + 0.5 + 0.5 = 1.3 seconds before the form closes.
        tweenSeq = new Sequence(contentSp)
            .Then(contentSp.Transform.TweenScaleX(OVERSHOOT, OPEN_SECONDS))
            .Then(contentSp.Transform.TweenScaleX(1, SETTLE_SECONDS))
            .ThenWait(HOLD_SECONDS)
            .Then(contentSp.TweenAlpha(0, FADE_SECONDS));
        tweenSeq.WhenDone(() => UIMgr.Instance.CloseForms(SceneObject));
    }
}
