using System.IO;
using System.Security.Cryptography;
using System.Text;

namespace Zelk.Assets;

/// <summary>The encrypted file form, Base64 text of DES-CBC. It works for its users but never shows its key.</summary>
public sealed class FileCipher
{
    /// <summary>The Base64 length of one block, which even empty content fills.</summary>
    private const int SHORTEST_FILE = 12;

    private readonly byte[] key;
    private readonly byte[] iv;

    internal FileCipher(string key, string iv)
    {
        this.key = Encoding.UTF8.GetBytes(key);
        this.iv = Encoding.UTF8.GetBytes(iv);
    }

    /// <summary>A stream that takes plain bytes. Disposing it writes the last block and closes the file.</summary>
    public Stream Encrypt(Stream file)
    {
        using var des = DES.Create();
        var encryptor = des.CreateEncryptor(key, iv);
        var base64 = new CryptoStream(file, new ToBase64Transform(), CryptoStreamMode.Write);
        return new OwningCryptoStream(base64, encryptor, CryptoStreamMode.Write);
    }

    /// <summary>A stream that gives plain bytes. Disposing it closes the file.</summary>
    public Stream Decrypt(Stream file)
    {
        // The cipher reads no input as no content, which would pass for a record with every field at its default.
        if (file.CanSeek && file.Length < SHORTEST_FILE)
            throw new CryptographicException("The encrypted file is cut short.");

        using var des = DES.Create();
        var base64 = new CryptoStream(file, new FromBase64Transform(), CryptoStreamMode.Read);
        return new OwningCryptoStream(base64, des.CreateDecryptor(key, iv), CryptoStreamMode.Read);
    }

    private sealed class OwningCryptoStream : CryptoStream
    {
        private readonly ICryptoTransform transform;

        public OwningCryptoStream(Stream inner, ICryptoTransform transform, CryptoStreamMode mode)
            : base(inner, transform, mode) => this.transform = transform;

        protected override void Dispose(bool disposing)
        {
            using (transform)
                base.Dispose(disposing);
        }
    }
}
