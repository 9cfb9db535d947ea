namespace Battle.Logic.Unit;

/// <summary>Has a figure stay visible for an interval, hide for a duration, and so on.</summary>
/// <param name="holder">The id under which the figure's state bits are held.</param>
internal sealed class HideCycle(FigureUnit figure, uint holder, float interval, float duration)
{
    private float timer;

    public bool isHide { get; private set; }

    public void Process(float deltaTime)
    {
        timer += deltaTime;
        if (timer < (isHide ? duration : interval))
            return;
        timer = 0;
        if (isHide)
            Show();
        else
            Hide();
    }

    public void Show()
    {
        isHide = false;
        figure.RemoveState(Flag.STATE_UNSEC, holder);
        figure.RemoveViewState(Flag.VIEW_STATE_HIDE, holder);
    }

    private void Hide()
    {
        isHide = true;
        figure.AddState(Flag.STATE_UNSEC, holder);
        figure.AddViewState(Flag.VIEW_STATE_HIDE, holder);
    }
}
