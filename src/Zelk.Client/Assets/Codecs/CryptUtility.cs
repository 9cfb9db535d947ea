using System;
using System.Security.Cryptography;
using System.Text;

namespace Zelk.Assets;

/// <summary>DES in CBC mode with PKCS7 padding. Key and IV are eight ASCII characters each.</summary>
public static class CryptUtility
{
    /// <summary>The Base64 text of the cipher bytes.</summary>
    public static string DESEncrypt(string text, string key, string iv) =>
        Convert.ToBase64String(DESEncryptHandle(Encoding.UTF8.GetBytes(text), key, iv));

    /// <summary>The bytes of the Base64 text of the cipher bytes.</summary>
    public static byte[] DESEncrypt(byte[] bytes, string key, string iv) =>
        Encoding.UTF8.GetBytes(Convert.ToBase64String(DESEncryptHandle(bytes, key, iv)));

    /// <summary>The raw cipher bytes.</summary>
    public static byte[] DESEncryptHandle(byte[] bytes, string key, string iv)
    {
        using var des = CreateCipher(key);
        return des.EncryptCbc(bytes, Encoding.ASCII.GetBytes(iv));
    }

    public static string DESDecrypt(string base64, string key, string iv)
    {
        using var des = CreateCipher(key);
        return Encoding.UTF8.GetString(des.DecryptCbc(Convert.FromBase64String(base64), Encoding.ASCII.GetBytes(iv)));
    }

    private static DES CreateCipher(string key)
    {
        var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(key);
        return des;
    }
}
