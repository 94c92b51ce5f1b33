/*
 * Drives the panel and its buttons as a player would and records what they set off. The
 * constructor builds an English scene with one translated widget and points the static callbacks
 * of `LanguageOptionUI` at `_calls`, so the order of events can be compared as a list. A chosen
 * language ends in `onLanguageChosen`, a plain close in `onClosedWithoutChoice`, and both paths
 * play the touch sound first and hide the panel.
 */
using Vorgel.Game.Tests.Fixtures;
using Vorgel.Game.Screens.Title;

namespace Vorgel.Game.Tests.State.Localization;

/// <summary>The language panel: the current language's button, choosing a language and closing without a choice.</summary>
public class LanguagePanelTests
{
    /// <summary>
    /// The device language makes this a first launch that stores `en`, which the disabled button
    /// and the close test rely on.
    /// </summary>
    private readonly LangFixture _fx = new("English");
    private readonly List<string> _calls = [];
    private string? _title;

    public LanguagePanelTests()
    {
        _fx.createLang(lang =>
        {
            lang.txtLangs = [t => _title = t];
            lang.strKey = ["best_score"];
        });
        // Runs the frame in which the widget takes its first text, so `_title` is filled before a
        // test begins.
        _fx.config.step();
        LanguageOptionUI.playTouchSound = () => _calls.Add("touch");
        // The name is read at the moment of the call, which proves that it is already updated when
        // the title is told to refresh.
        LanguageOptionUI.onLanguageChosen = () => _calls.Add("title refresh " + Lang.currentLanguageName);
        LanguageOptionUI.onClosedWithoutChoice = () => _calls.Add("tutorial");
    }

    [Fact]
    public void The_button_of_the_language_in_use_starts_disabled()
    {
        var (_, buttons) = _fx.createPanel(("en", "English"), ("de", "Deutsch"), ("kr", "한국어"));
        // Only the button whose code equals the current one is disabled, so the language in use
        // cannot be picked again.
        Assert.Equal([false, true, true], buttons.Select(b => b.interactable));
    }

    [Fact]
    public void Choosing_a_language_translates_the_scene_stores_the_name_and_closes_the_panel()
    {
        var (panel, buttons) = _fx.createPanel(("en", "English"), ("de", "Deutsch"), ("kr", "한국어"));
        var shownState = new List<bool>();
        // Hooked up after the panel is built, so only changes caused by the click are recorded.
        buttons[1].onInteractableChanged = shownState.Add;
        Assert.Equal("Best Score", _title);

        buttons[1].ClickSelect();

        Assert.Equal("de", _fx.config.store.GetString("lang_code", "absent"));
        Assert.Equal("Bestwert", _title);
        Assert.Equal("Deutsch", _fx.config.store.GetString("lang_name", "absent"));
        Assert.Equal([true, false, true], buttons.Select(b => b.interactable));
        // The last reported state must match the final one, whatever was reported before it.
        Assert.False(shownState[^1]);
        Assert.Equal(["touch", "title refresh Deutsch"], _calls);
        Assert.False(panel.gameObject.activeSelf);
    }

    [Fact]
    public void Choosing_works_without_sound_or_title()
    {
        // The callbacks are static and the constructor has just set them, so they must be cleared
        // here for the null case to be tested.
        LanguageOptionUI.playTouchSound = null;
        LanguageOptionUI.onLanguageChosen = null;
        var (_, buttons) = _fx.createPanel(("en", "English"), ("vi", "Tiếng Việt"));

        buttons[1].ClickSelect();

        Assert.Equal("Điểm cao nhất", _title);
    }

    [Fact]
    public void Closing_without_a_choice_keeps_the_language_and_shows_the_tutorial()
    {
        var (panel, buttons) = _fx.createPanel(("en", "English"), ("de", "Deutsch"));

        panel.ClickCloseMe();

        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal(["touch", "tutorial"], _calls);
        Assert.Equal("en", _fx.config.store.GetString("lang_code", "absent"));
        // Closing must not write a name, because a stored name stands for a choice.
        Assert.False(_fx.config.store.HasKey("lang_name"));
        Assert.Equal([false, true], buttons.Select(b => b.interactable));
    }

    /// <summary>
    /// The flag is compared with 1, not tested for non-zero: 2 reads as not shown.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_automatic_opening_is_remembered_only_as_exactly_one(int stored, bool expected)
    {
        _fx.config.store.SetInt("is_shown_select_lang", stored);
        Assert.Equal(expected, LanguageOptionUI.isShownSelectLanguage);
    }
}
