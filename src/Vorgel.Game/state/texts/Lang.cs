using Vorgel.Engine;

namespace Vorgel.Game.State.Texts;

/// <summary>
/// Looks texts up in the current language and translates the texts a scene marks. Each scene that shows texts
/// holds one; the first of a scene becomes <see cref="instance"/>.
/// </summary>
public sealed class Lang : Component
{
    public const string unknownText = "Unknown";

    public static Lang? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<Lang?> InstanceSlot = new();

    // Used by getText when no Lang lives in the scene: the table of the stored code, rebuilt when the code changes.
    private static readonly RuntimeSlot<LangStore?> DetachedTableSlot = new();
    private static readonly RuntimeSlot<string?> DetachedCodeSlot = new();
    private static readonly RuntimeSlot<LangStore?> DetachedEnglishSlot = new();

    private LangStore? _langProvider;
    private LangStore? _langProvider2;
    private string _langCode = LanguageCatalog.englishCode;

    public string defaultLanguageCode = LanguageCatalog.englishCode;

    /// <summary>The device language's name once the device was asked (first launch); the default of "lang_name".</summary>
    public string defaultLanguageName = "English";

    /// <summary>Text setters of the scene's translated widgets; null for a missing widget.</summary>
    public Action<string>?[] txtLangs = [];

    /// <summary>The key of each entry of <see cref="txtLangs"/>; "" for none.</summary>
    public string[] strKey = [];

    /// <summary>A language chosen for this run only (the desktop's --lang option); never stored.</summary>
    public static string? runLanguageOverride { get => RunLanguageOverrideSlot.value; set => RunLanguageOverrideSlot.value = value; }
    private static readonly RuntimeSlot<string?> RunLanguageOverrideSlot = new();

    /// <summary>Stored "lang_code"; "unknown" until the first language is set. A choice on the panel ends the run override.</summary>
    public static string currentLanguageCode
    {
        get => runLanguageOverride ?? StoredKeys.langCode.read();
        set
        {
            runLanguageOverride = null;
            StoredKeys.langCode.write(value);
        }
    }

    /// <summary>Stored "lang_name", the name the title shows; defaults to the scene's <see cref="defaultLanguageName"/>.</summary>
    public static string currentLanguageName
    {
        get => (runLanguageOverride != null ? LanguageCatalog.nativeName(runLanguageOverride) : null)
               ?? PlayerPrefs.GetString(StoredKeys.langName.name, Exists(instance) ? instance!.defaultLanguageName : "English");
        set => StoredKeys.langName.write(value);
    }

    /// <summary>The code of the table in use.</summary>
    public string langCode => _langCode;

    /// <summary>The table in use; null until the first <see cref="setLanguage"/>.</summary>
    public LangStore? currentTable => _langProvider;

    /// <summary>The English table behind <see cref="currentTable"/>.</summary>
    public LangStore? fallbackTable => _langProvider2;

    protected override void Awake()
    {
        SceneSingleton.Claim(InstanceSlot, this);
        _initLang();
    }

    protected override void Start() => updateGUILang();

    protected override void OnDestroy() => SceneSingleton.Release(InstanceSlot, this);

    /// <summary>The current language's text of a key, else the English one, else "Unknown".</summary>
    public static string getText(string key)
    {
        if (Exists(instance) && instance!._langProvider != null)
        {
            return lookup(instance._langProvider, instance._langProvider2, key);
        }
        var code = currentLanguageCode;
        var table = DetachedTableSlot.value;
        if (table == null || DetachedCodeSlot.value != code)
        {
            DetachedTableSlot.value = table = LanguageCatalog.createTable(code);
            DetachedCodeSlot.value = code;
        }
        var english = DetachedEnglishSlot.value ??= LanguageCatalog.createTable(LanguageCatalog.englishCode);
        return lookup(table, english, key);
    }

    /// <summary>The code of the language texts are shown in now: the scene's table, else the stored or run choice.</summary>
    public static string shownLanguageCode
    {
        get
        {
            if (Exists(instance) && instance!._langProvider != null) return instance._langCode;
            string code = currentLanguageCode;
            return LanguageCatalog.hasTable(code) ? code : LanguageCatalog.englishCode;
        }
    }

    /// <summary>
    /// The key's text as it reads after the number: the form of the number's plural category in the shown
    /// language (the table's text where the language has no other form), filled with the number as shown.
    /// </summary>
    public static string getCounted(string key, int number)
    {
        string code = shownLanguageCode;
        string text = PluralTexts.find(key, code, PluralRules.categoryOf(code, number)) ?? getText(key);
        return LangFormat.fill(text, ShownNumbers.format(number, code));
    }

    /// <summary>Switches to the code's table (English for a code without one) and stores the code unchanged.</summary>
    public void setLanguage(string langCode)
    {
        _langCode = langCode ?? "";
        // The run's own language is shown, not stored; any other choice is stored and ends the override.
        if (_langCode != runLanguageOverride) currentLanguageCode = _langCode;
        _langProvider = LanguageCatalog.createTable(_langCode);
        _langProvider2 ??= LanguageCatalog.createTable(LanguageCatalog.englishCode);
    }

    /// <summary>Sets every marked widget to the text of its key, in order.</summary>
    public void updateGUILang()
    {
        for (var i = 0; i < txtLangs.Length; i++)
        {
            _translateTextGUI(i, i < strKey.Length ? strKey[i] : "");
        }
    }

    private void _translateTextGUI(int index, string? key)
    {
        var widget = txtLangs[index];
        if (widget == null || string.IsNullOrEmpty(key)) return;
        widget(getText(key));
    }

    private void _initLang()
    {
        var code = currentLanguageCode;
        if (code == StoredKeys.langCode.defaultValue)
        {
            code = _getLangCodeFromSystemLanguage();
        }
        setLanguage(code);
    }

    private string _getLangCodeFromSystemLanguage()
    {
        var systemLanguage = Application.systemLanguage;
        if (!string.IsNullOrEmpty(systemLanguage))
        {
            defaultLanguageName = systemLanguage;
        }
        var code = LanguageCatalog.codeForSystemLanguage(systemLanguage);
        return LanguageCatalog.hasTable(code) ? code : defaultLanguageCode;
    }

    private static string lookup(LangStore current, LangStore? english, string key)
    {
        if (key != null && current.words.TryGetValue(key, out var text)) return text;
        if (key != null && english != null && english.words.TryGetValue(key, out var fallback)) return fallback;
        return unknownText;
    }
}
