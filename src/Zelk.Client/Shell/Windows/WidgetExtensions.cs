using Zelk.Engine.Widgets;

namespace Zelk.Shell;

/// <summary>Operations that scripts call on widgets.</summary>
public static class WidgetExtensions
{
    /// <summary>Empties the label, whatever the key: scripts look their texts up themselves.</summary>
    public static void SetLocalText(this Label selfLabel, string? key, string? language = null) => selfLabel.text = "";
}
