using System;
using System.IO;

namespace Zelk.LocalServer;

/// <summary>
/// The tables on offer fail for every battle. It is the server's fault, not the request's, and the message names the
/// file, the row and the field that are at fault.
/// </summary>
internal sealed class UnusableTablesException(InvalidDataException fault)
    : Exception($"The tables are unusable: {fault.Message}", fault);
