/*
 * Follows the language code from the device through the store to the shown text. A first launch
 * maps the device's language name to a code and stores it; `relaunch` then starts again over the
 * same store with a different device language, which must no longer matter. The code (`lang_code`)
 * and the display name (`lang_name`) are stored separately: the first launch writes only the code,
 * and a choice on the panel writes the name too.
 */
using Vorgel.Game.Tests.Fixtures;

namespace Vorgel.Game.Tests.State.Localization;

/// <summary>The language of the first launch comes from the device; later launches keep what is stored.</summary>
public class DeviceLanguageTests
{
    /// <summary>
    /// Names are matched exactly, so lower-case `german` gives English. Arabic gives English as
    /// well although its table exists; a player gets to it through the panel.
    /// </summary>
    [Theory]
    [InlineData("English", "en", "PLAY")]
    [InlineData("German", "de", "SPIELEN")]
    [InlineData("Spanish", "es", "JUGAR")]
    [InlineData("Portuguese", "pt", "JOGAR")]
    [InlineData("Russian", "ru", "ИГРАТЬ")]
    [InlineData("Indonesian", "id", "MAIN")]
    [InlineData("Hungarian", "hu", "JÁTÉK")]
    [InlineData("Polish", "pl", "GRAJ")]
    [InlineData("Thai", "th", "เล่น")]
    [InlineData("Turkish", "tr", "OYNA")]
    [InlineData("Vietnamese", "vi", "CHƠI")]
    [InlineData("Chinese", "zh", "开始")]
    [InlineData("ChineseSimplified", "zh", "开始")]
    [InlineData("ChineseTraditional", "zh", "开始")]
    [InlineData("Korean", "kr", "시작")]
    [InlineData("Arabic", "en", "PLAY")]
    [InlineData("French", "en", "PLAY")]
    [InlineData("Japanese", "en", "PLAY")]
    [InlineData("german", "en", "PLAY")]
    [InlineData("Unknown", "en", "PLAY")]
    public void The_first_launch_takes_the_device_language_and_shows_its_name(string systemLanguage, string code, string playText)
    {
        var fx = new LangFixture(systemLanguage);

        var lang = fx.createLang();

        Assert.Equal(code, lang.langCode);
        Assert.Equal(code, fx.config.store.GetString("lang_code", "absent"));
        Assert.Equal(playText, Lang.getText("start"));
        // The name shown is the device's own word even where the texts fall back: `French` is
        // shown over English texts.
        Assert.Equal(systemLanguage, Lang.currentLanguageName);
        // With no stored name, a later launch can tell that the player has not chosen yet.
        Assert.False(fx.config.store.HasKey("lang_name"));
    }

    [Fact]
    public void Later_launches_do_not_ask_the_device_and_show_english_as_the_name_until_a_choice()
    {
        var fx = new LangFixture("French");
        fx.createLang();
        Assert.Equal("French", Lang.currentLanguageName);

        // The first launch stored `en` for French, so the German device is not consulted. The name
        // `French` was never stored, which is why `English` appears below.
        var next = fx.relaunch("German");

        Assert.Equal("en", next.langCode);
        Assert.Equal("PLAY", Lang.getText("start"));
        Assert.Equal("English", Lang.currentLanguageName);
    }

    [Fact]
    public void A_language_chosen_on_the_panel_survives_the_next_launch_whatever_the_device()
    {
        var fx = new LangFixture("Arabic");
        fx.createLang();
        var (_, buttons) = fx.createPanel(("en", "English"), ("de", "Deutsch"), ("ar", "العربية"));
        // The click stores both code and name, and the relaunch below depends on both.
        buttons[1].ClickSelect();

        fx.relaunch("French");

        Assert.Equal("SPIELEN", Lang.getText("start"));
        Assert.Equal("Deutsch", Lang.currentLanguageName);
    }

    [Fact]
    public void Arabic_is_reached_from_the_panel()
    {
        var fx = new LangFixture("English");
        fx.createLang();
        var (_, buttons) = fx.createPanel(("en", "English"), ("ar", "العربية"));

        buttons[1].ClickSelect();

        Assert.Equal("العب", Lang.getText("start"));
    }

    /// <summary>
    /// The rows show that codes are compared whole and case-sensitively: neither `EN` nor `de-DE`
    /// finds a table. An empty code counts as stored, so the German device is not asked either.
    /// </summary>
    [Theory]
    [InlineData("fr")]
    [InlineData("EN")]
    [InlineData("")]
    [InlineData("de-DE")]
    [InlineData("\u0000%{0}<color>")]
    public void A_stored_code_of_no_table_shows_english_and_stays_stored(string storedCode)
    {
        var fx = new LangFixture("German");
        fx.config.store.SetString("lang_code", storedCode);

        var lang = fx.createLang();
        var (_, buttons) = fx.createPanel(("en", "English"), ("de", "Deutsch"));

        Assert.Equal("PLAY", Lang.getText("start"));
        Assert.Equal("Collect $ {0} in {1} seconds", Lang.getText("collect_x_coins"));
        // The fallback affects only what is shown; the unknown code is not overwritten with `en`.
        Assert.Equal(storedCode, lang.langCode);
        Assert.Equal(storedCode, fx.config.store.GetString("lang_code", "absent"));
        // Buttons are compared with the stored code, not with the fallback, so even the English
        // button stays clickable.
        Assert.All(buttons, b => Assert.True(b.interactable));
        Assert.Equal("English", Lang.currentLanguageName);
    }
}
