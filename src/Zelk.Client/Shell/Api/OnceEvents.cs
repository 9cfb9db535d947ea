/*
 * Holds at most one awaited click and one awaited press; awaiting again detaches the earlier
 * listener without calling its callback, and passing nulls just cancels.
 */
using Zelk.Engine.Widgets;
using static Zelk.Foundation.SystemDelegate;

namespace Zelk.Shell;

/// <summary>The one click and the one press that scripts are waiting for.</summary>
internal sealed class OnceEvents
{
    private (Listener? Listener, VoidDelegate? Callback) click;
    private (Listener? Listener, VoidDelegate? Callback) press;

    public void AwaitClick(Listener? listener, VoidDelegate? callback)
    {
        click.Listener?.Clicked -= OnClick;
        click = (listener, callback);
        listener?.Clicked += OnClick;
    }

    public void AwaitPress(Listener? listener, VoidDelegate? callback)
    {
        press.Listener?.Pressed -= OnPress;
        press = (listener, callback);
        listener?.Pressed += OnPress;
    }

    private void OnClick()
    {
        // The wait is cleared before the call, so that the callback can await the next click
        // without losing it. OnPress does likewise.
        var callback = click.Callback;
        AwaitClick(null, null);
        callback?.Invoke();
    }

    private void OnPress(bool isDown)
    {
        // A release leaves the wait in place.
        if (!isDown)
            return;

        var callback = press.Callback;
        AwaitPress(null, null);
        callback?.Invoke();
    }
}
