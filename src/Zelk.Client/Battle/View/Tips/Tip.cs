/*
 * Runs the life of one pooled text over a figure. Init is called once with the type and the
 * recycle callback; each Show then asks the subclass for its words, places the text and restarts
 * the same tween. When the tween is done, or Terminate cuts it short, the callback hands the text
 * back. The tween moves the component's own transform while AddSpace moves the content below it,
 * so the two shifts add up.
 */
using System;
using System.Globalization;
using Zelk.Assets;
using Zelk.Engine.Fonts;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Tweens;

namespace Battle.View.Unit.Tips;

/// <summary>A floating text: it pops up over a figure, then rises and fades. Its kind chooses the words.</summary>
internal abstract class Tip : Component
{
    protected const int CHEST_GROUP = 1;
    /// <summary>
    /// Chest and head texts do not push each other.
    /// </summary>
    protected const int HEAD_GROUP = 2;

    private const float SPACE = 20;
    /// <summary>
    /// The upper bound of Next is exclusive, so the shift runs from -50 to 49. It replaces the
    /// former x, while y grows by 20 with each push.
    /// </summary>
    private const int SIDEWAYS = 50;
    private const float RISE = 50;
    private const float FIRST_ALPHA = 0.5f;
    private const float POP_SCALE = 1.2f;
    private const float POPPED_AT = 0.2f;
    private const float SETTLED_AT = 0.4f;
    private const float DURATION = 0.7f;

    /// <summary>What newer texts push aside.</summary>
    public Transform content = null!;
    public SceneText text = null!;

    private TipType type;
    private Action<TipType, Tip, bool> onRecycle = null!;

    // Made once: a busy battle shows hundreds of texts a second.
    private Tween? sequence;

    /// <summary>
    /// Remembers whose list the text is in, for when it is recycled.
    /// </summary>
    public uint uid { get; private set; }

    /// <summary>Texts of one group push each other up.</summary>
    public virtual int group => HEAD_GROUP;

    /// <summary>In head heights of the figure.</summary>
    protected virtual float startPos => 1;

    public void Init(TipType type, Action<TipType, Tip, bool> onRecycle) =>
        (this.type, this.onRecycle) = (type, onRecycle);

    public void Show(FigureUnit unit, int value)
    {
        (text.Text, uid) = (Init(value), unit.uid);
        content.LocalPosition = Vector3.Zero;
        // Puts the text in its first pose before the restart, because the tween reads its start
        // from the current position.
        Animate(unit.ctrl.viewCtrl.GetRealPos(unit.pos, onGround: false) + Vector3.Up * (startPos * unit.head), 0);
        sequence ??= Tween.Over(this, DURATION, () => Transform.LocalPosition, Animate)
            .WithEase(Ease.Linear)
            .WhenDone(() => Recycle(isRemove: true));
        sequence.Restart();
    }

    // Cosmetic randomness: the battle's own source must not be drawn from.
    public void AddSpace() => content.LocalPosition =
        content.LocalPosition with { x = Random.Shared.Next(-SIDEWAYS, SIDEWAYS), y = content.LocalPosition.y + SPACE };

    public void Pause() => sequence?.IsPaused = true;
    public void Resume() => sequence?.IsPaused = false;

    public void Terminate()
    {
        // Stopped before it is handed back, so the tween does not go on moving a pooled text.
        sequence?.Stop();
        Recycle(isRemove: false);
    }

    protected static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    protected static string Format(string key, string argument) =>
        LanguageMgr.GetText(key).Replace("{0}", argument, StringComparison.Ordinal);

    protected static string AttrName(int attr) => LanguageMgr.GetText("battle_tip_attr_" + Digits(attr));

    /// <summary>The words for a value.</summary>
    protected abstract string Init(int value);

    private void Animate(Vector3 start, float way)
    {
        // Turns the share of the way into seconds. At 0.2 the text is 50 up, at scale 1.2 and full
        // alpha; at 0.4 it is back to scale 1; at 0.7 it is 100 up and its alpha is 0.
        float time = way * DURATION;
        float popped = Ease.QuadOut.Apply(Scalar.Progress(0, POPPED_AT, time));
        float settled = Ease.QuadOut.Apply(Scalar.Progress(POPPED_AT, SETTLED_AT, time));
        float leaving = Scalar.Progress(SETTLED_AT, DURATION, time);

        Transform.LocalPosition = start + Vector3.Up * (RISE * (popped + Ease.QuadOut.Apply(leaving)));
        Transform.LocalScale = Vector3.One * Scalar.Lerp(1, POP_SCALE, popped - settled);
        text.Alpha = Scalar.Lerp(FIRST_ALPHA, 1, popped) - Ease.SineIn.Apply(leaving);
    }

    private void Recycle(bool isRemove) => onRecycle(type, this, isRemove);
}
