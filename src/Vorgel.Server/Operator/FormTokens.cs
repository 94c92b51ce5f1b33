/*
 * Makes random tokens, hashes them and compares them. A token is 32 bytes as 64 lower-case hex
 * digits, the form looksLikeOne accepts; a SHA-256 hash from hashOf has that same form.
 */
using System.Security.Cryptography;
using System.Text;

namespace Vorgel.Server.Operator;

/// <summary>Random tokens for sessions and forms; compared in constant time.</summary>
public static class FormTokens
{
    public const int BYTES = 32;
    public const string FIELD = "form_token";

    public static string issue() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(BYTES));

    public static string hashOf(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>
    /// A null never matches, and texts of different length compare as false.
    /// </summary>
    public static bool same(string? given, string expected) =>
        given != null && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));

    public static bool looksLikeOne(string? text) => text is { Length: BYTES * 2 } && text.All(char.IsAsciiHexDigitLower);
}
