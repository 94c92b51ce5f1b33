using System.Text;

namespace Vorgel.Server.Accounts;

/// <summary>
/// Display names: more than 5 and at most 24 characters, no mark-up brackets, no control characters, no space at
/// either end. Unique without regard to case: the key folds case and compatibility forms.
/// </summary>
public static class AccountNames
{
    public const int MIN_EXCLUSIVE = 5;
    public const int MAX = 24;
    public const int PASSWORD_MIN_EXCLUSIVE = 5;
    public const int PASSWORD_MAX = 128;

    /// <summary>Null when the name is acceptable, else the message to show.</summary>
    public static string? problem(string? name)
    {
        if (name == null || name.Length <= MIN_EXCLUSIVE) return "The name must be more than 5 characters.";
        if (name.Length > MAX) return $"The name must be at most {MAX} characters.";
        if (name.Any(c => c is '<' or '>' || char.IsControl(c) || isInvisibleFormat(c)))
            return "The name may not contain <, > or control characters.";
        if (name.Trim() != name) return "The name may not start or end with a space.";
        return null;
    }

    public static string? passwordProblem(string? password)
    {
        if (password == null || password.Length <= PASSWORD_MIN_EXCLUSIVE) return "The password must be more than 5 characters.";
        if (password.Length > PASSWORD_MAX) return $"The password must be at most {PASSWORD_MAX} characters.";
        return null;
    }

    /// <summary>The key two names share when they differ only in case or compatibility form.</summary>
    public static string key(string name)
    {
        try { return name.Normalize(NormalizationForm.FormKC).ToLowerInvariant(); }
        catch (ArgumentException) { return name.ToLowerInvariant(); }
    }

    /// <summary>
    /// Invisible format characters (direction overrides, zero-width spaces) that could make one name look like
    /// another; the two joiners that some scripts need are allowed.
    /// </summary>
    private static bool isInvisibleFormat(char c) =>
        char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.Format && c is not ('\u200C' or '\u200D');
}
