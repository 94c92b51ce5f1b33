using System.Security.Cryptography;
using System.Text;

namespace Vorgel.Server.Accounts;

/// <summary>Session tokens: 256 random bits as hex for the client; the server keeps only their SHA-256.</summary>
public static class SessionTokens
{
    public const int TOKEN_BYTES = 32;

    /// <summary>Longest token text a form may carry; anything longer is not one of ours.</summary>
    public const int MAX_LENGTH = TOKEN_BYTES * 2;

    public static string issue() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TOKEN_BYTES));

    public static string hashOf(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
