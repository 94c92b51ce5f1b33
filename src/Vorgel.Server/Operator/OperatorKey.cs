using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Vorgel.Server.Operator;

/// <summary>
/// The operator key: 256 random bits, written as base64url. The settings hold only its PBKDF2-HMAC-SHA256 hash,
/// as "pbkdf2-sha256$ITERATIONS$SALT$HASH" (salt and hash in base64).
/// </summary>
public static class OperatorKey
{
    public const string SCHEME = "pbkdf2-sha256";
    public const int ITERATIONS = 600_000;
    private const int SALT_BYTES = 16, HASH_BYTES = 32, KEY_BYTES = 32;

    /// <summary>Longest key text a login form may carry.</summary>
    public const int MAX_LENGTH = 256;

    public static string generate() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(KEY_BYTES));

    public static string hash(string key, int iterations = ITERATIONS)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SALT_BYTES);
        byte[] hash = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(key), salt, iterations, HashAlgorithmName.SHA256, HASH_BYTES);
        return string.Join('$', SCHEME, iterations.ToString(CultureInfo.InvariantCulture), Convert.ToBase64String(salt), Convert.ToBase64String(hash));
    }

    public static bool isHash(string text) => parse(text) != null;

    /// <summary>Whether the key is the one the hash was made of; compared in constant time.</summary>
    public static bool verify(string key, string storedHash)
    {
        if (parse(storedHash) is not var (iterations, salt, expected)) return false;
        byte[] actual = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(key), salt, iterations, HashAlgorithmName.SHA256, expected.Length);
        return CryptographicOperations.FixedTimeEquals(actual, expected);
    }

    private static (int iterations, byte[] salt, byte[] hash)? parse(string text)
    {
        var parts = text.Trim().Split('$');
        if (parts.Length != 4 || parts[0] != SCHEME) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int iterations) || iterations < 100_000) return null;
        try
        {
            byte[] salt = Convert.FromBase64String(parts[2]), hash = Convert.FromBase64String(parts[3]);
            return salt.Length >= SALT_BYTES && hash.Length == HASH_BYTES ? (iterations, salt, hash) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
