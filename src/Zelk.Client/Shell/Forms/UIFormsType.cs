namespace Zelk.Shell;

/// <summary>How a form of the common layer stacks.</summary>
public enum UIFormsType
{
    /// <summary>It fills the screen: it hides the last such form and destroys the pop-ups.</summary>
    Unpopup = 1,
    Popup = 2,
}
