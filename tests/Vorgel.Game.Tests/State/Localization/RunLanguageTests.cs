/*
 * Checks that `GameSetup.Register` turns the launch option into `Lang.runLanguageOverride`, and
 * that the override wins over the stored code without being written to it. It lasts until a choice
 * on the panel clears it and stores a code of its own.
 */
using Vorgel.Engine;
using Vorgel.Game.Tests.Fixtures;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.State.Localization;

/// <summary>The desktop's --lang option: a language for one run that is shown but never stored.</summary>
public sealed class RunLanguageTests
{
    [Fact]
    public void The_run_language_is_shown_with_its_own_name_and_leaves_the_stored_choice_alone()
    {
        var f = new LangFixture();
        PlayerPrefs.SetString("lang_code", "es");
        // Registered before `createLang`, so the override is in place when the tables are chosen.
        GameSetup.Register(f.config.runtime, new GameLaunchOptions { language = "de" });
        f.createLang();
        f.config.step();

        Assert.Equal("SPIELEN", Lang.getText("start"));
        Assert.Equal("Deutsch", Lang.currentLanguageName);
        Assert.Equal("es", PlayerPrefs.GetString("lang_code"));
    }

    [Fact]
    public void A_code_without_a_table_is_not_an_override_and_a_choice_on_the_panel_ends_it()
    {
        var f = new LangFixture();
        GameSetup.Register(f.config.runtime, new GameLaunchOptions { language = "fr" });
        // `fr` has no table, so it is dropped at registration and does not become an override that
        // falls back to English.
        Assert.Null(Lang.runLanguageOverride);

        Lang.runLanguageOverride = "de";
        f.createLang();
        var (_, buttons) = f.createPanel(("en", "English"), ("pt", "Português"));
        buttons[1].ClickSelect();

        // Were the override kept, it would go on hiding the language just chosen.
        Assert.Null(Lang.runLanguageOverride);
        Assert.Equal("pt", PlayerPrefs.GetString("lang_code"));
    }
}
