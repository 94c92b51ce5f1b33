/*
 * Exercises `Lang` both as a text lookup and as a scene object. A lookup tries the current table,
 * then the English one, then gives "Unknown"; with no `Lang` in the scene it works from the stored
 * code. Scene behaviour needs `config.step()`, because widget texts, the removal of a duplicate
 * and `Destroy` show their effect only after a frame.
 */
using Vorgel.Engine;
using Vorgel.Game.Tests.Fixtures;

namespace Vorgel.Game.Tests.State.Localization;

/// <summary>Looking texts up: current table, English fallback, "Unknown", and the scene's marked widgets.</summary>
public class LangLookupTests
{
    private readonly LangFixture _fx = new();

    [Theory]
    [InlineData(false, false, "PAUSE")]
    [InlineData(true, false, "PAUSED")]
    [InlineData(false, true, "PAUSE")]
    [InlineData(true, true, "Unknown")]
    public void A_key_falls_back_to_english_then_to_unknown(bool missingInGerman, bool missingInEnglish, string expected)
    {
        _fx.config.store.SetString("lang_code", "de");
        var lang = _fx.createLang();
        // Removing the word from the live tables forces each stage of the fallback; German reads
        // PAUSE and English PAUSED, so the result tells which table answered.
        if (missingInGerman) lang.currentTable!.words.Remove("paused");
        if (missingInEnglish) lang.fallbackTable!.words.Remove("paused");

        Assert.Equal(expected, Lang.getText("paused"));
    }

    /// <summary>
    /// Keys are case-sensitive: `paused` exists, `PAUSED` does not.
    /// </summary>
    [Theory]
    [InlineData("no_such_key")]
    [InlineData("")]
    [InlineData("PAUSED")]
    public void A_key_of_no_table_gives_unknown(string key)
    {
        _fx.createLang();
        Assert.Equal("Unknown", Lang.getText(key));
    }

    [Theory]
    [InlineData("de", "PAUSE")]
    [InlineData("kr", "일시 정지")]
    [InlineData("zz", "PAUSED")]
    [InlineData("unknown", "PAUSED")]
    public void Without_a_lang_in_the_scene_the_stored_language_is_used(string storedCode, string expected)
    {
        _fx.config.store.SetString("lang_code", storedCode);
        // Guards the premise: an instance left over from elsewhere would answer from its own table
        // and hide the path under test.
        Assert.Null(Lang.instance);
        Assert.Equal(expected, Lang.getText("paused"));
    }

    [Fact]
    public void The_scene_widgets_take_their_texts_at_start_skipping_missing_ones()
    {
        _fx.config.store.SetString("lang_code", "es");
        var shown = new string?[4];
        _fx.createLang(lang =>
        {
            // Widgets and keys are paired by index. Slot 1 has a key but no widget, and slot 2 a
            // widget but an empty key, so both stay null.
            lang.txtLangs = [t => shown[0] = t, null, t => shown[2] = t, t => shown[3] = t];
            lang.strKey = ["start", "close", "", "paused"];
        });
        // Creating the `Lang` fills nothing yet; the texts arrive with the first step.
        Assert.All(shown, Assert.Null);

        _fx.config.step();

        Assert.Equal(new[] { "JUGAR", null, null, "PAUSA" }, shown.AsEnumerable());
    }

    [Fact]
    public void Widgets_without_a_key_entry_are_skipped()
    {
        string? shown = null;
        var lang = _fx.createLang(l =>
        {
            // The second widget has no key at index 1, and the update must pass over it without
            // running off the end of the shorter array.
            l.txtLangs = [_ => { }, t => shown = t];
            l.strKey = ["start"];
        });
        lang.updateGUILang();
        Assert.Null(shown);
    }

    [Fact]
    public void A_second_lang_in_the_scene_removes_itself()
    {
        var first = _fx.createLang();
        var second = _fx.createLang();
        // The duplicate is gone only after this step; the first one stays the instance.
        _fx.config.step();

        Assert.Same(first, Lang.instance);
        Assert.True(first.exists);
        Assert.False(second.exists);
    }

    [Fact]
    public void The_next_scene_builds_its_own_tables_from_the_stored_code()
    {
        var title = _fx.createLang();
        title.setLanguage("tr");
        GameObject.Destroy(title.gameObject);
        // The step completes the destruction. Without it the next `Lang` would be the second in
        // the scene and remove itself.
        _fx.config.step();
        Assert.Equal("BÖLÜM", Lang.getText("level"));

        var play = _fx.createLang();

        Assert.Same(play, Lang.instance);
        Assert.Equal("tr", play.langCode);
        // Both scenes show Turkish, yet from separate tables, so changing one scene's words cannot
        // reach the next scene.
        Assert.NotSame(title.currentTable, play.currentTable);
        Assert.Equal("BÖLÜM", Lang.getText("level"));
    }
}
