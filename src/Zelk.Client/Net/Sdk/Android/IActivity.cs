namespace Zelk.SDK;

/// <summary>The app's Android side. It answers by sending method names to the object of <see cref="SDKMgr"/>.</summary>
internal interface IActivity
{
    void Call(string method, params object[] arguments);
}
