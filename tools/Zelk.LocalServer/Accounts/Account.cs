namespace Zelk.LocalServer;

/// <summary>Somebody who can log in. The name is unique within its type.</summary>
internal sealed record Account(string Uid, int Type, string Name, PasswordHash? Password);
