using System;
using System.Buffers.Binary;
using System.IO;
using System.Security.Cryptography;
using System.Text;

namespace Zelk.Engine.Packages;

/// <summary>
/// The RSA signature that ends a package file, followed by its length. It covers the file's name and every byte
/// before it, filler included, so a download can be checked before its manifest has told the offset.
/// </summary>
public static class PackageSignature
{
    private const int CHUNK_SIZE = 64 * 1024;

    // This padding has no random part, so the same content gives the same file.
    private static RSASignaturePadding Padding => RSASignaturePadding.Pkcs1;

    /// <summary>The public half of a key in the form that the settings hold.</summary>
    public static string PublicKeyOf(RSA key) => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    /// <summary>The content followed by its signature.</summary>
    public static byte[] Sign(string name, byte[] content, RSA key)
    {
        byte[] signature = SignatureOf(name, content, key);
        Span<byte> length = stackalloc byte[sizeof(ushort)];
        BinaryPrimitives.WriteUInt16LittleEndian(length, (ushort)signature.Length);
        return [.. content, .. signature, .. length];
    }

    /// <summary>The signature alone, for content that carries it in a form of its own.</summary>
    public static byte[] SignatureOf(string name, byte[] content, RSA key) =>
        key.SignHash(Digest(name, new MemoryStream(content), content.Length), HashAlgorithmName.SHA256, Padding);

    /// <summary>Whether the key's owner signed the content under this name. False for an unusable key.</summary>
    public static bool Verify(string name, ReadOnlySpan<byte> content, ReadOnlySpan<byte> signature, string? publicKey)
    {
        try
        {
            using var key = ImportPublic(publicKey);
            using var digest = BeginDigest(name);
            digest.AppendData(content);
            return key.VerifyHash(digest.GetHashAndReset(), signature, HashAlgorithmName.SHA256, Padding);
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
            return false;
        }
    }

    /// <summary>Whether the key's owner signed the file under this name. False for an unusable key.</summary>
    public static bool Verify(string path, string name, string? publicKey)
    {
        try
        {
            using var key = ImportPublic(publicKey);
            using var file = File.OpenRead(path);
            byte[] signature = ReadSignature(file);
            file.Position = 0;
            byte[] digest = Digest(name, file, file.Length - signature.Length - sizeof(ushort));
            return key.VerifyHash(digest, signature, HashAlgorithmName.SHA256, Padding);
        }
        catch (Exception error) when (error is IOException or CryptographicException or FormatException)
        {
            return false;
        }
    }

    private static RSA ImportPublic(string? publicKey)
    {
        var key = RSA.Create();
        try
        {
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey ?? ""), out _);
            return key;
        }
        catch
        {
            key.Dispose();
            throw;
        }
    }

    private static byte[] ReadSignature(Stream file)
    {
        using var reader = new BinaryReader(file, Encoding.UTF8, leaveOpen: true);
        file.Seek(-sizeof(ushort), SeekOrigin.End);
        int length = reader.ReadUInt16();
        file.Seek(-sizeof(ushort) - length, SeekOrigin.End);
        return reader.ReadBytes(length);
    }

    private static byte[] Digest(string name, Stream content, long length)
    {
        using var digest = BeginDigest(name);
        byte[] buffer = new byte[CHUNK_SIZE];
        for (long left = length; left > 0; left -= buffer.Length)
        {
            var chunk = buffer.AsSpan(0, (int)Math.Min(left, buffer.Length));
            content.ReadExactly(chunk);
            digest.AppendData(chunk);
        }
        return digest.GetHashAndReset();
    }

    private static IncrementalHash BeginDigest(string name)
    {
        var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        digest.AppendData(Encoding.UTF8.GetBytes(name + '\0'));
        return digest;
    }
}
