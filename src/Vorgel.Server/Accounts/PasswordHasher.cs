/*
 * Derives a password hash with a fresh random salt, and verifies a password by deriving again with
 * the stored salt and iteration count.
 */
using System.Security.Cryptography;
using System.Text;

namespace Vorgel.Server.Accounts;

/// <summary>PBKDF2-HMAC-SHA256 with a per-user salt; hashes are compared in constant time.</summary>
public static class PasswordHasher
{
    public const int OWASP_ITERATIONS = 600_000;
    public const int SALT_BYTES = 16;
    public const int HASH_BYTES = 32;

    public static (byte[] salt, byte[] hash) hash(string password, int iterations)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SALT_BYTES);
        return (salt, derive(password, salt, iterations));
    }

    /// <summary>
    /// The iterations must be those the stored hash was made with, or the right password fails too;
    /// hence the count kept with each account.
    /// </summary>
    public static bool verify(string password, byte[] salt, byte[] expected, int iterations) =>
        CryptographicOperations.FixedTimeEquals(derive(password, salt, iterations), expected);

    private static byte[] derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HASH_BYTES);
}
