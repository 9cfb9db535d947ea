namespace Zelk.Net;

/// <summary>Starts short connections over TCP.</summary>
internal abstract class NetShortSocketManager : NetShortManager;
