using System.Globalization;
using System.Text;

namespace Vorgel.Server.Accounts;

/// <summary>
/// Display names: more than 5 and at most 24 characters (code points), no mark-up brackets, nothing invisible or
/// blank but the plain space (and not at either end), accents joined to their letters, one alphabet (or the
/// mixes Japanese, Chinese and Korean names use, with Latin). Unique without regard to case (<see cref="key"/>),
/// and a name that looks like a taken one is taken (<see cref="look"/>).
/// </summary>
public static class AccountNames
{
    public const int MIN_EXCLUSIVE = 5;
    public const int MAX = 24;
    public const int PASSWORD_MIN_EXCLUSIVE = 5;
    public const int PASSWORD_MAX = 128;

    public const string HIDDEN = "The name may not contain <, > or control characters.";
    public const string MIXED = "The name may not mix alphabets.";
    public const string LOOSE_MARK = "The name may not contain an accent apart from its letter.";

    /// <summary>Marks after one letter beyond which a name is refused: stacked marks draw over their neighbours.</summary>
    private const int MAX_MARKS = 3;

    /// <summary>Null when the name is acceptable, else the message to show.</summary>
    public static string? problem(string? name)
    {
        int length = name == null ? 0 : codePoints(name);
        if (name == null || length <= MIN_EXCLUSIVE) return "The name must be more than 5 characters.";
        if (length > MAX) return $"The name must be at most {MAX} characters.";
        if (name.Trim() != name) return "The name may not start or end with a space.";
        string composed = name.Normalize(NormalizationForm.FormC);
        var runes = composed.EnumerateRunes().ToArray();
        var scripts = new HashSet<string>(StringComparer.Ordinal);
        int marks = 0;
        for (int i = 0; i < runes.Length; i++)
        {
            var r = runes[i];
            if (r.Value is '<' or '>' || hidden(r) && !(isJoiner(r) && joinsScripts(runes, i))) return HIDDEN;
            string script = NameTables.script(r.Value);
            var category = Rune.GetUnicodeCategory(r);
            if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            {
                if (++marks > MAX_MARKS || needsComposedAccents(baseScript(runes, i))) return LOOSE_MARK;
            }
            else marks = 0;
            if (script is not (NameTables.COMMON or NameTables.INHERITED)) scripts.Add(script);
        }
        return allowedMix(scripts) ? null : MIXED;
    }

    public static string? passwordProblem(string? password)
    {
        int length = password == null ? 0 : codePoints(password);
        if (password == null || length <= PASSWORD_MIN_EXCLUSIVE) return "The password must be more than 5 characters.";
        if (length > PASSWORD_MAX) return $"The password must be at most {PASSWORD_MAX} characters.";
        return null;
    }

    /// <summary>The key two names share when they differ only in case or compatibility form; logins find accounts by it.</summary>
    public static string key(string name)
    {
        try { return name.Normalize(NormalizationForm.FormKC).ToLowerInvariant(); }
        catch (ArgumentException) { return name.ToLowerInvariant(); }
    }

    /// <summary>
    /// What the name looks like: its UTS #39 skeleton, taken between two full case foldings of its compatibility
    /// form, so names that differ only in case, width or letters that look alike ("і" for "i", "0" for "O",
    /// "rn" for "m") share it.
    /// </summary>
    public static string look(string name)
    {
        string text;
        try { text = name.Normalize(NormalizationForm.FormKC); }
        catch (ArgumentException) { text = name; }
        text = fold(text).Normalize(NormalizationForm.FormD);
        var skeleton = new StringBuilder(text.Length);
        foreach (var r in text.EnumerateRunes())
        {
            if (NameTables.prototype(r.Value) is { } p) foreach (int c in p) skeleton.Append(char.ConvertFromUtf32(c));
            else skeleton.Append(r.ToString());
        }
        return fold(skeleton.ToString().Normalize(NormalizationForm.FormD)).Normalize(NormalizationForm.FormD);
    }

    private static string fold(string text)
    {
        var folded = new StringBuilder(text.Length);
        foreach (var r in text.EnumerateRunes())
        {
            if (NameTables.caseFold(r.Value) is { } f) foreach (int c in f) folded.Append(char.ConvertFromUtf32(c));
            else folded.Append(r.ToString());
        }
        return folded.ToString();
    }

    private static int codePoints(string text)
    {
        int n = 0;
        foreach (var _ in text.EnumerateRunes()) n++;
        return n;
    }

    /// <summary>
    /// Controls, format characters (direction overrides, zero-width spaces, tags), variation selectors and the
    /// other default-ignorable code points, fillers and blanks that draw nothing, spaces other than the plain one,
    /// private-use and unassigned code points: anything that could make one name look like another or like nothing.
    /// </summary>
    private static bool hidden(Rune r)
    {
        int c = r.Value;
        var category = Rune.GetUnicodeCategory(r);
        if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
            or UnicodeCategory.Surrogate or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator) return true;
        if (category == UnicodeCategory.SpaceSeparator && c != ' ') return true;
        return c is 0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or 0x3164 or 0xFFA0 or 0x2800
            or (>= 0x180B and <= 0x180F) or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0000 and <= 0xE0FFF) or (>= 0x2060 and <= 0x206F);
    }

    private static bool isJoiner(Rune r) => r.Value is 0x200C or 0x200D;

    /// <summary>Scripts whose letters join or form conjuncts, where the two joiners change how a word is drawn.</summary>
    private static readonly HashSet<string> JoiningScripts = new(StringComparer.Ordinal)
    {
        "Arab", "Syrc", "Nkoo", "Mong", "Mand", "Mani", "Phlp", "Adlm", "Rohg", "Sogd", "Chrs",
        "Deva", "Beng", "Guru", "Gujr", "Orya", "Taml", "Telu", "Knda", "Mlym", "Sinh", "Khmr", "Mymr", "Tibt",
    };

    /// <summary>A joiner is allowed only between two letters of one script that uses it.</summary>
    private static bool joinsScripts(Rune[] runes, int at)
    {
        string before = baseScript(runes, at), after = NameTables.COMMON;
        for (int i = at + 1; i < runes.Length; i++)
        {
            string s = NameTables.script(runes[i].Value);
            if (s == NameTables.INHERITED) continue;
            after = s;
            break;
        }
        return before == after && JoiningScripts.Contains(before);
    }

    /// <summary>The script of the letter a mark or joiner at <paramref name="at"/> belongs to.</summary>
    private static string baseScript(Rune[] runes, int at)
    {
        for (int i = at - 1; i >= 0; i--)
        {
            string s = NameTables.script(runes[i].Value);
            if (s != NameTables.INHERITED && !isJoiner(runes[i])) return s;
        }
        return NameTables.COMMON;
    }

    /// <summary>Alphabets whose accented letters all exist composed: a mark left apart there only disguises a letter.</summary>
    private static bool needsComposedAccents(string script) => script is "Latn" or "Grek" or "Cyrl" or NameTables.COMMON;

    /// <summary>One script, or the mixes real names use (UTS #39's highly restrictive level).</summary>
    private static bool allowedMix(HashSet<string> scripts)
    {
        if (scripts.Count <= 1) return true;
        var others = scripts.Where(s => s != "Latn").ToHashSet(StringComparer.Ordinal);
        return others.IsSubsetOf(["Hani", "Hira", "Kana"]) || others.IsSubsetOf(["Hani", "Bopo"]) || others.IsSubsetOf(["Hani", "Hang"]);
    }
}
