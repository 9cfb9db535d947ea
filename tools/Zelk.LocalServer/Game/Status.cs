namespace Zelk.LocalServer;

/// <summary>The statuses of replies. The player reads them as the texts "sc_N" and "net_sc_N".</summary>
internal enum Status
{
    NotLoggedIn = -2,
    BadSignature = -1,
    Success = 0,
    BadRequest = 1,
    UnknownCommand = 2,
    WrongPassword = 3,
    BadName = 4,
    NameTaken = 5,
    UnknownRole = 6,
    ServerError = 7,

    /// <summary>Its data member "folder" names where the server could not save.</summary>
    DiskFull = 8,

    /// <summary>
    /// A reported battle states heroes or monsters other than the server's. Its member "error" says where.
    /// </summary>
    FiguresDiffer = 9,
}
