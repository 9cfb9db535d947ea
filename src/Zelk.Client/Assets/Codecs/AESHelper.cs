using System;
using System.Security.Cryptography;
using System.Text;
using Zelk.Foundation;

namespace Zelk.Assets;

/// <summary>AES in CBC mode with PKCS7 padding, under the key and IV of the settings.</summary>
public static class AESHelper
{
    internal static string Key => GameSettings.Instance.EncryptKey ?? "";

    private static byte[] Iv => Convert.FromHexString(GameSettings.Instance.aesIv);

    public static byte[] AESEncrypt(byte[] bytes)
    {
        using var aes = CreateCipher();
        return aes.EncryptCbc(bytes, Iv);
    }

    public static byte[] AESDecrypt(byte[] cipherBytes)
    {
        using var aes = CreateCipher();
        return aes.DecryptCbc(cipherBytes, Iv);
    }

    private static Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Key);
        return aes;
    }
}
