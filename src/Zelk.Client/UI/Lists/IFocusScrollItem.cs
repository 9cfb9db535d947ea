namespace Zelk.UI;

/// <summary>A row that is told when it gains and loses the focus of a <see cref="FocusScrollView"/>.</summary>
public interface IFocusScrollItem : ILoopScrollItem
{
    void onFocus();
    void onLose();
}
