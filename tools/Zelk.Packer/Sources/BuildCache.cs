using System;
using System.IO;
using System.Security.Cryptography;
using System.Text;
using Zelk.Packer.Release;

namespace Zelk.Packer.Sources;

/// <summary>Keeps what is slow to make, under the digest of what it is made from.</summary>
internal sealed class BuildCache(string? folder)
{
    /// <param name="maker">Names the step and its revision: raise that when the step's result changes.</param>
    public byte[] Get(string maker, byte[] input, Func<byte[]> make)
    {
        if (folder is null)
            return make();

        string key = Convert.ToHexStringLower(SHA256.HashData([.. Encoding.UTF8.GetBytes(maker), .. input]));
        string path = Path.Combine(folder, key);
        if (File.Exists(path))
            return File.ReadAllBytes(path);

        byte[] made = make();
        OutputFolder.Replace(path, made);
        return made;
    }
}
