using System.Globalization;
using System.Text;

namespace Vorgel.Art.Text;

/// <summary>
/// The game's fonts, loaded once, and the choice of face per character: Latin, Cyrillic and
/// Vietnamese from Noto Sans, Thai, Arabic, Han (simplified Chinese) and Hangul from their own
/// faces, anything else from the first face that has the glyph.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Folder next to the program that holds the font files.</summary>
    public const string FolderName = "Fonts";

    public static readonly IReadOnlyDictionary<FontKind, string> FileNames = new Dictionary<FontKind, string>
    {
        [FontKind.Sans] = "NotoSans-Regular.ttf",
        [FontKind.SansBold] = "NotoSans-Bold.ttf",
        [FontKind.Thai] = "NotoSansThai-Regular.ttf",
        [FontKind.Arabic] = "NotoSansArabic-Regular.ttf",
        [FontKind.ChineseSimplified] = "NotoSansSC-Regular.otf",
        [FontKind.Korean] = "NotoSansKR-Regular.otf",
        [FontKind.Symbols] = "NotoSansSymbols2-Regular.ttf",
    };

    private static readonly Lazy<FontSet> SharedSet = new(LoadDefault, LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly Dictionary<FontKind, FontFace> faces = [];
    private readonly FontFace[] regularFallback;
    private readonly FontFace[] boldFallback;

    /// <summary>Loads every font file from a folder; a missing file throws naming it.</summary>
    public FontSet(string directory)
    {
        foreach (var (kind, fileName) in FileNames)
        {
            var path = Path.Combine(directory, fileName);
            if (!File.Exists(path))
            {
                Dispose();
                throw new FileNotFoundException(
                    $"Font file '{fileName}' not found at '{path}'. The files in src/Vorgel.Art/Fonts are copied to "
                    + $"the output folder '{FolderName}/' by the build; re-run tools/fonts/make-subsets.sh if it is absent.",
                    path);
            }
            faces[kind] = new FontFace(kind, fileName, File.ReadAllBytes(path));
        }
        regularFallback = Order(FontKind.Sans);
        boldFallback = Order(FontKind.SansBold);
    }

    /// <summary>The fonts in the Fonts folder beside the running program, loaded on first use.</summary>
    public static FontSet Shared => SharedSet.Value;

    public static FontSet LoadDefault() => new(Path.Combine(AppContext.BaseDirectory, FolderName));

    public FontFace this[FontKind kind] => faces[kind];

    public IEnumerable<FontFace> Faces => faces.Values;

    /// <summary>The face for a character on its own; the shaper also keeps punctuation with its neighbours.</summary>
    public FontFace FaceFor(int codepoint, bool bold = false) =>
        FindFace(codepoint, bold) ?? faces[bold ? FontKind.SansBold : FontKind.Sans];

    /// <summary>The face for a character, or null when no face has its glyph.</summary>
    public FontFace? FindFace(int codepoint, bool bold = false)
    {
        var preferred = faces[PreferredKind(ScriptClassifier.Of(codepoint), bold)];
        if (preferred.HasGlyph(codepoint))
        {
            return preferred;
        }
        foreach (var face in bold ? boldFallback : regularFallback)
        {
            if (face.HasGlyph(codepoint))
            {
                return face;
            }
        }
        return null;
    }

    /// <summary>Each distinct character of the text that no face covers, in order of appearance.</summary>
    public string MissingCharacters(string text)
    {
        var missing = new StringBuilder();
        var seen = new HashSet<int>();
        foreach (var rune in text.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format || !seen.Add(rune.Value))
            {
                continue;
            }
            if (FindFace(rune.Value) is null)
            {
                missing.Append(rune.ToString());
            }
        }
        return missing.ToString();
    }

    public void Dispose()
    {
        foreach (var face in faces.Values)
        {
            face.Dispose();
        }
        faces.Clear();
    }

    private static FontKind PreferredKind(TextScript script, bool bold) => script switch
    {
        TextScript.Thai => FontKind.Thai,
        TextScript.Arabic => FontKind.Arabic,
        TextScript.Han or TextScript.Kana => FontKind.ChineseSimplified,
        TextScript.Hangul => FontKind.Korean,
        _ => bold ? FontKind.SansBold : FontKind.Sans,
    };

    private FontFace[] Order(FontKind latin) =>
    [
        faces[latin], faces[FontKind.Symbols], faces[FontKind.ChineseSimplified], faces[FontKind.Korean],
        faces[FontKind.Thai], faces[FontKind.Arabic],
    ];
}
