using Zelk.Shell;

namespace Zelk.Servers;

/// <summary>A form that asks the player to wait. All there is to it is in its template.</summary>
public sealed class NetLoadingWnd : UIBaseForms<NetLoadingWnd>;
