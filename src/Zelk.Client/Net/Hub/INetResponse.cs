namespace Zelk.Net;

/// <summary>A reply or a push as the transport sees it.</summary>
public interface INetResponse
{
    /// <summary>The status: 0 is success, above it a business error, below it the end of the long connection.</summary>
    int Sc { get; }

    /// <summary>The server clock in seconds, or 0.</summary>
    long Tc { get; }

    string OpId { get; }
}
