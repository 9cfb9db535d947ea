/*
 * Plays one sound for the one kind of event that the trigger selects. Clicks, hovers and presses
 * must pass canPlay first, while enabling, disabling and a direct call of Play do not ask it.
 * Hovering and pressing share OnTurn, which picks the trigger that fits the direction of the
 * change.
 */
using Zelk.Engine.Widgets;

namespace Zelk.Foundation;

/// <summary>Plays a sound effect when something happens to its object.</summary>
public sealed class MyPlaySound : InputHandler
{
    /// <summary>Relative to "Audios/".</summary>
    public string path = AudioMgr.CLICK_EFFECT;

    public Trigger trigger;

    private bool mIsOver;
    private bool isQuitting;

    public enum Trigger
    {
        OnClick,
        OnMouseOver,
        OnMouseOut,
        OnPress,
        OnRelease,
        Custom,
        OnEnable,
        OnDisable,
    }

    /// <summary>
    /// Without a button on the object, only the component's own switch counts.
    /// </summary>
    public bool canPlay => Enabled && Get<Button>() is null or { Enabled: true, IsUsable: true };

    protected override bool IsTouchable => false;

    public void Play() => AudioMgr.Instance.PlayEffect(path);

    protected override void OnClick()
    {
        if (canPlay && trigger == Trigger.OnClick)
            Play();
    }

    protected override void OnHover(bool isOver) => OnTurn(isOver, Trigger.OnMouseOver, Trigger.OnMouseOut);

    protected override void OnPress(bool isPressed) => OnTurn(isPressed, Trigger.OnPress, Trigger.OnRelease);

    // Only a game controller hovers by selecting, and the toolkit has none.
    protected override void OnSelect(bool isSelected)
    {
        if (canPlay && !isSelected)
            OnHover(false);
    }

    protected override void OnEnabled()
    {
        if (trigger == Trigger.OnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        if (trigger == Trigger.OnDisable && !isQuitting)
            Play();
    }

    protected override void OnQuit() => isQuitting = true;

    private void OnTurn(bool isOn, Trigger turnedOn, Trigger turnedOff)
    {
        // With OnMouseOver, the reports over, over, out, over play twice, as the repeat is
        // dropped. The state is stored before canPlay is asked, so an entry refused there stays
        // silent until the next one.
        if (trigger == turnedOn)
        {
            if (mIsOver == isOn)
                return;
            mIsOver = isOn;
        }

        if (canPlay && trigger == (isOn ? turnedOn : turnedOff))
            Play();
    }
}
