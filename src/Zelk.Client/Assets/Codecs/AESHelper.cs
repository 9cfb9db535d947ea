using System;
using System.Security.Cryptography;
using System.Text;
using Zelk.Foundation;

namespace Zelk.Assets;

/// <summary>AES in CBC mode with PKCS7 padding, under the key and IV of the settings.</summary>
public static class AESHelper
{
    internal static string Key => GameSettings.Instance.EncryptKey ?? "";

    /// <summary>The initialisation vector.</summary>
    private static byte[] _key1 => Convert.FromHexString(GameSettings.Instance.aesIv);

    public static byte[] AESEncrypt(byte[] bytes)
    {
        using var aes = CreateCipher();
        return aes.EncryptCbc(bytes, _key1);
    }

    public static byte[] AESDecrypt(byte[] cipherBytes)
    {
        using var aes = CreateCipher();
        return aes.DecryptCbc(cipherBytes, _key1);
    }

    private static Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Key);
        return aes;
    }
}
