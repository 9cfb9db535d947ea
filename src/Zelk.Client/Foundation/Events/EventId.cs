namespace Zelk.Foundation;

/// <summary>Well-known events of <see cref="EventNotifyMgr"/>.</summary>
public static class EventId
{
    public const string TOUCH_CHECK = "touch_check";
}
