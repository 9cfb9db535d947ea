/*
 * Asks a question through a form that UIMgr keeps under one name, so a second Create while it is
 * open refills the same window and drops the earlier callbacks uncalled. The parameterless Init
 * wires the buttons once; the other one runs on each successful Create.
 */
using Zelk.Engine.Widgets;
using Zelk.Foundation;
using static Zelk.Foundation.SystemDelegate;

namespace Zelk.Shell;

/// <summary>A question with one or two answers, for code that cannot rely on the scripts.</summary>
public sealed class ConfirmWnd : UIBaseForms<ConfirmWnd>
{
    private const float CONFIRM_X_BESIDE_CANCEL = 92;

    public Button mConfirmBtn = null!;
    public Button mCancelBtn = null!;
    public Label mContentLab = null!;

    private VoidDelegate? confirmDel;
    private VoidDelegate? cancelDel;

    public static ConfirmWnd? Create(
        string content, VoidDelegate? confirmDel, bool showCancel = false, VoidDelegate? cancelDel = null)
    {
        // When the form cannot be shown, the result is null and neither callback will run.
        var wnd = UIMgr.Instance.ShowForms<ConfirmWnd>(TemplateName);
        wnd?.Init(content, confirmDel, showCancel, cancelDel);
        return wnd;
    }

    public override void Init()
    {
        mConfirmBtn.Clicked = OnConfirm;
        mCancelBtn.Clicked = OnCancel;
    }

    public void Init(string content, VoidDelegate? confirmDel, bool showCancel, VoidDelegate? cancelDel)
    {
        (this.confirmDel, this.cancelDel) = (confirmDel, cancelDel);
        mContentLab.text = content;
        mCancelBtn.SceneObject.Active = showCancel;
        // A lone confirm button goes to x 0; beside cancel it moves aside.
        mConfirmBtn.Transform.SetLocalPositionX(showCancel ? CONFIRM_X_BESIDE_CANCEL : 0);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        confirmDel = cancelDel = null;
    }

    private void OnConfirm() => Answer(confirmDel);
    private void OnCancel() => Answer(cancelDel);

    private void Answer(VoidDelegate? callback)
    {
        // Closing comes first, so that a window opened by the callback is not closed again. The
        // parameter keeps the callback although OnDestroyed clears the fields.
        UIMgr.Instance.CloseForms(SceneObject);
        callback?.Invoke();
    }
}
