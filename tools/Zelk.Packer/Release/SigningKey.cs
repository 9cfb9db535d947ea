/*
 * Reads the RSA key from a PEM file, creating the file first when it is missing. ReadOrCreate
 * checks the key once and returns its text; callers then get an RSA object of their own from
 * Import and must dispose of it.
 */
using System;
using System.IO;
using System.Security.Cryptography;

namespace Zelk.Packer.Release;

/// <summary>The private key that signs packages.</summary>
internal static class SigningKey
{
    private const int KEY_BITS = 2048;

    public static string ReadOrCreate(string path)
    {
        // Create needs the full path, as a bare file name has no directory part to create.
        if (!File.Exists(path))
            Create(Path.GetFullPath(path));

        string pem = File.ReadAllText(path);
        try
        {
            using var key = Import(pem);
            // A public key in PEM form imports without complaint; exporting the private part is
            // what makes it fail here.
            key.ExportParameters(includePrivateParameters: true);
            return pem;
        }
        catch (Exception error) when (error is ArgumentException or CryptographicException)
        {
            throw new ContentException(path, "it holds no RSA private key in PEM form");
        }
    }

    public static RSA Import(string pem)
    {
        var key = RSA.Create();
        key.ImportFromPem(pem);
        return key;
    }

    private static void Create(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        // Setting this mode on Windows throws. Elsewhere the file is readable and writable by its
        // owner only from the moment it exists.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        string draft = $"{path}.{Guid.NewGuid():N}";
        // The writer is closed before the move, so the key never appears under its final name half
        // written.
        using (var key = RSA.Create(KEY_BITS))
        using (var writer = new StreamWriter(draft, options))
            writer.Write(key.ExportPkcs8PrivateKeyPem());

        try
        {
            File.Move(draft, path);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Projects build side by side, and all must sign with the key of the first.
            File.Delete(draft);
        }
    }
}
