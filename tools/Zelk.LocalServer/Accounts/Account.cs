namespace Zelk.LocalServer;

/// <summary>Somebody who can log in. The name is unique within its type.</summary>
/// <param name="Device">
/// The device of the last login, the only one that speaks for the account and its roles. Absent in files written before
/// devices were kept, and for an account that has not logged in since.
/// </param>
internal sealed record Account(string Uid, int Type, string Name, PasswordHash? Password, string? Device = null)
{
    /// <summary>Whether the device made the account's last login. A device without an id made none.</summary>
    public bool IsLoggedInOn(string device) => device != "" && Device == device;
}
