using System;
using System.IO;
using System.Security.Cryptography;
using System.Text;

namespace Zelk.Assets;

/// <summary>MD5 digests as 32 lowercase hexadecimal digits.</summary>
public static class Md5Sum
{
    private const int DIGITS = 32;

    public static string Encode(string text) => Encode(Encoding.UTF8.GetBytes(text));

    public static string Encode(byte[] bytes) => ConvertBase16(MD5.HashData(bytes));

    /// <summary>The digest of the rest of the stream.</summary>
    public static string Encode(Stream stream) => ConvertBase16(MD5.HashData(stream));

    /// <summary>The digest of the file, or "" when there is no such file.</summary>
    public static string EncodeFile(string filePath)
    {
        if (!File.Exists(filePath))
            return "";

        using var file = File.OpenRead(filePath);
        return Encode(file);
    }

    public static string ConvertBase16(byte[] hashBytes) => Convert.ToHexStringLower(hashBytes).PadLeft(DIGITS, '0');
}
