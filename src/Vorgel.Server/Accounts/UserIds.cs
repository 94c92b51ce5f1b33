using System.Security.Cryptography;

namespace Vorgel.Server.Accounts;

/// <summary>User ids the server issues: "u_" and 20 characters of [a-z0-9] (about 103 random bits).</summary>
public static class UserIds
{
    private const string ALPHABET = "abcdefghijklmnopqrstuvwxyz0123456789";
    public const int RANDOM_LENGTH = 20;
    public const int MAX_LENGTH = 64;

    public static string issue() => "u_" + RandomNumberGenerator.GetString(ALPHABET, RANDOM_LENGTH);

    /// <summary>Whether a path segment can be a user id at all ([a-z0-9_], bounded).</summary>
    public static bool isWellFormed(string? id) =>
        !string.IsNullOrEmpty(id) && id.Length <= MAX_LENGTH && id.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_');
}
