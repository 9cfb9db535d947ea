/*
 * Checks the DES and AES helpers in both directions against fixed cipher texts, so a change of
 * mode, padding or text encoding shows up even if encrypting and decrypting still match each
 * other.
 */
using System;
using System.Security.Cryptography;
using System.Text;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Foundation;

namespace Zelk.Tests.Assets;

// The cipher texts were made with openssl enc.
public sealed class CipherTests
{
    /// <summary>
    /// Takes 8 bytes in UTF-8, three of them for the last character.
    /// </summary>
    private const string PLAIN = "Zelk 龙";

    [Fact]
    public void Des_agrees_with_openssl()
    {
        const string CIPHER = "XWUejM3VKDyZUdmyKDGq2g==";

        Assert.Equal(CIPHER, CryptUtility.DESEncrypt(PLAIN, "#kibrol5", "%plenix8"));
        Assert.Equal(PLAIN, CryptUtility.DESDecrypt(CIPHER, "#kibrol5", "%plenix8"));
        Assert.Throws<CryptographicException>(() => CryptUtility.DESDecrypt(CIPHER, "wrongkey", "%plenix8"));
        // DES needs an initialization vector of 8 bytes, and this one has 5.
        Assert.Throws<ArgumentException>(() => CryptUtility.DESEncrypt(PLAIN, "#kibrol5", "short"));
    }

    [Fact]
    public void Aes_agrees_with_openssl()
    {
        // AESHelper takes no key argument, so the key is put in the settings before the first
        // call.
        using var host = new HeadlessHost();
        GameSettings.Instance.EncryptKey = "0123456789abcdef";
        byte[] cipher = Convert.FromBase64String("d28k0EsJY0BZcvmKxW6R+Q==");

        Assert.Equal(cipher, AESHelper.AESEncrypt(Encoding.UTF8.GetBytes(PLAIN)));
        Assert.Equal(PLAIN, Encoding.UTF8.GetString(AESHelper.AESDecrypt(cipher)));
    }
}
