using System;
using System.Diagnostics;
using System.IO;

namespace Zelk.Tests.Assets.Update;

/// <summary>
/// Harms a file as a player's disk may. Tests run as root, which reads whatever the permissions say, so a file is
/// made unreadable by putting a folder or a pipe in its place.
/// </summary>
internal static class FileDamage
{
    public const string TRUNCATED = "truncated";
    public const string DATA_BYTE = "one byte of its data changed";
    public const string SIGNATURE_BYTE = "one byte of its signature changed";
    public const string RANDOM = "random bytes";
    public const string DELETED = "deleted";
    public const string FOLDER = "a folder in its place";
    public const string PIPE = "a pipe in its place";

    // A package file ends in its signature and the signature's length, two bytes.
    private const int SIGNATURE_BYTE_FROM_END = 3;

    public static void Apply(string path, string damage)
    {
        byte[] bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case TRUNCATED:
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case DATA_BYTE:
                Flip(path, bytes, bytes.Length / 2);
                break;
            case SIGNATURE_BYTE:
                Flip(path, bytes, bytes.Length - SIGNATURE_BYTE_FROM_END);
                break;
            case RANDOM:
                new Random(bytes.Length).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case DELETED:
                File.Delete(path);
                break;
            case FOLDER:
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            case PIPE:
                File.Delete(path);
                using (var making = Process.Start("mkfifo", [path]))
                {
                    making.WaitForExit();
                    Assert.Equal(0, making.ExitCode);
                }
                break;
            default:
                throw new ArgumentException($"No such damage: {damage}", nameof(damage));
        }
    }

    private static void Flip(string path, byte[] bytes, int index)
    {
        bytes[index] ^= 0xFF;
        File.WriteAllBytes(path, bytes);
    }
}
