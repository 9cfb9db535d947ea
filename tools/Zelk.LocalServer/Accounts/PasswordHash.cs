/*
 * Stores a random salt, an iteration count and the PBKDF2 result derived from them and the
 * password; checking a password repeats the derivation.
 */
using System.Security.Cryptography;

namespace Zelk.LocalServer;

/// <summary>What is kept of a password: enough to recognise it.</summary>
internal sealed record PasswordHash(byte[] Salt, int Iterations, byte[] Hash)
{
    private const int SALT_BYTES = 16;
    private const int ITERATIONS = 210_000;

    public static PasswordHash Of(string password)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SALT_BYTES);
        return new PasswordHash(salt, ITERATIONS, Derive(password, salt, ITERATIONS));
    }

    /// <summary>
    /// Uses the stored iteration count, so records made before a change of ITERATIONS still match.
    /// The comparison takes equally long wherever the bytes differ.
    /// </summary>
    public bool Matches(string password) =>
        CryptographicOperations.FixedTimeEquals(Hash, Derive(password, Salt, Iterations));

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA512, SHA512.HashSizeInBytes);
}
