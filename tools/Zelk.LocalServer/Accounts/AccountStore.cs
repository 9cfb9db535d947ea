using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Zelk.Assets;
using Zelk.Engine;

namespace Zelk.LocalServer;

/// <summary>Accounts and roles, saved to one JSON file at every change.</summary>
internal sealed class AccountStore
{
    private static readonly JsonSerializerOptions format = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly string path;
    private readonly string root;
    private Contents contents;

    /// <param name="root">The server's writable folder, which the folder of the accounts lies in.</param>
    /// <exception cref="InvalidDataException">
    /// The folder cannot be written, or the file cannot be read or is damaged. The file is left as it is.
    /// </exception>
    public AccountStore(string folder, string root)
    {
        path = Path.Combine(MakeFolder(folder, root), "accounts.json");
        this.root = root;
        contents = Read(path);
    }

    /// <summary>Makes the folder of the accounts if it is missing, and sets aside a link on its way.</summary>
    /// <returns>Its full path.</returns>
    /// <exception cref="InvalidDataException">The folder cannot be written; the message names it.</exception>
    public static string MakeFolder(string folder, string root)
    {
        try
        {
            FolderWay.Stands(folder, root);
            return folder.CreateWritableDir();
        }
        catch (IOException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    public IReadOnlyList<Account> Accounts => contents.Accounts;

    public IReadOnlyList<Role> Roles => contents.Roles;

    public static string NewId() => Guid.NewGuid().ToString("N");

    public Account Add(Account account)
    {
        Save(contents with { Accounts = [.. Accounts, account] });
        return account;
    }

    /// <summary>Puts the account in the place of the one of the same id.</summary>
    public Account Replace(Account account)
    {
        Save(contents with
        {
            Accounts = contents.Accounts.ConvertAll(other => other.Uid == account.Uid ? account : other),
        });
        return account;
    }

    /// <summary>Whether the device made the last login of the account of this id.</summary>
    public bool IsLoggedInOn(string loginId, string device) =>
        contents.Accounts.Exists(account => account.Uid == loginId && account.IsLoggedInOn(device));

    /// <summary>Adds the role, or replaces the one of the same id.</summary>
    public Role Put(Role role)
    {
        Save(contents with { Roles = [.. contents.Roles.FindAll(other => other.GpId != role.GpId), role] });
        return role;
    }

    private static Contents Read(string path)
    {
        const string REMEDY = "mend it, or delete it to start afresh";
        try
        {
            // Whatever is there counts, so that a folder in its place is not taken for no accounts. Only a plain file is
            // opened: a pipe would wait for ever, and a device would never end.
            if (!Path.Exists(path))
                return new Contents([], []);
            return RegularFile.IsWithin(path, Array.MaxLength)
                ? JsonSerializer.Deserialize<Contents>(File.ReadAllBytes(path), format) ?? throw new JsonException()
                : throw new InvalidDataException($"{path} is not a plain file: {REMEDY}.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path} is damaged: {REMEDY}.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path} cannot be read ({error.Message}): {REMEDY}.", error);
        }
    }

    private void Save(Contents changed)
    {
        AtomicFile.Write(path, file => JsonSerializer.Serialize(file, changed, format), root: root);
        contents = changed;
    }

    private sealed record Contents(List<Account> Accounts, List<Role> Roles);
}
