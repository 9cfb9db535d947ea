namespace Zelk.Net;

/// <summary>Keeps long connections over TCP.</summary>
internal abstract class NetKeepSocketManager : NetKeepManager;
