namespace Zelk.Net;

/// <summary>The parameters of a short connection.</summary>
internal interface INetShortParam : INetParam
{
    INetRequest Request { get; }
}
