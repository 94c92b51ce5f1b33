using System.Globalization;
using Vorgel.Engine;
using Vorgel.Engine.Animation;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Account;
using Vorgel.Game.Services.Analytics;
using Vorgel.Game.Services.Sound;
using Vorgel.Game.Screens.Rewards;

namespace Vorgel.Game.Screens.Title;

/// <summary>
/// The title screen, hub of the game: ruby balance and best score, menu music, the panels (settings, language,
/// account, daily rewards, gift box, quit), the rewarded-video button and the back key.
/// </summary>
public sealed partial class TitleCanvasHandler : Component
{
    public static TitleCanvasHandler? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<TitleCanvasHandler?> InstanceSlot = new();

    public Text? txtHighScore0;
    public Text? txtHighScore1;
    public Toggle? tgSound;
    public Toggle? tgMusic;
    public GameObject? languageOptionPanel;
    public GameObject? giftBoxPanel;
    public GameObject? giftBoxButton;
    public GameObject? dailyRewardPanel;
    /// <summary>Countdown to the next daily reward, written by the daily rewards.</summary>
    public Text? txtTimeDue;
    /// <summary>Reward-ready marker, shown and hidden by the daily rewards.</summary>
    public GameObject? noticeImg;
    public Text? txtLanguageName;
    public Text? debugTxt;
    public GameObject? settingPanel;
    public GameObject? loadingPanel;
    public Text? rubyTotalTxt;
    public GameObject? accountPanel;
    /// <summary>Main-menu animation with the state "random_show".</summary>
    public Animator? menuAnim;
    public GameObject? tutorialPanel;
    public GameObject? quitPanel;
    /// <summary>The screen's rewarded-video offer, a component beside this one.</summary>
    public RewardedVideoOffer rewardedVideo { get; } = new();
    /// <summary>The free-rubies panel, opened from beside the ruby balance.</summary>
    public GameObject? freeRubyPanel;

    private bool _isDuplicate;

    protected override void Awake()
    {
        _isDuplicate = !SceneSingleton.Claim(InstanceSlot, this);
        if (_isDuplicate) return;
        LanguageOptionUI.playTouchSound = SoundHelperGUI.touch;
        LanguageOptionUI.onLanguageChosen = languageChosen;
        LanguageOptionUI.onClosedWithoutChoice = showTutorialHome;
        watchServices();
    }

    protected override void OnDestroy()
    {
        if (_isDuplicate) return;
        SceneSingleton.Release(InstanceSlot, this);
        LanguageOptionUI.playTouchSound = null;
        LanguageOptionUI.onLanguageChosen = null;
        LanguageOptionUI.onClosedWithoutChoice = null;
        unwatchServices();
    }

    // The frame this title started on: a back key pressed while it loaded belongs to the screen before.
    private int _startFrame;

    protected override void Start()
    {
        if (_isDuplicate) return;
        _startFrame = Time.frameCount;
        Config.isMapsBacktoLastPos = false;
        Invoke(nameof(_playBgMusicDelay), 2f);
        Invoke(nameof(_animateMainMenu), Rand.Range(3.5f, 6.5f));
        updateUIRuby();
        updateHighScoreUI();
        tgSound?.SetIsOnWithoutNotify(sound.getIsSoundOn());
        tgMusic?.SetIsOnWithoutNotify(sound.getIsMusicOn());
        giftBoxButton?.SetActive(Config.getIsRateForGift());
        if (LanguageOptionUI.isShownSelectLanguage) showTutorialHome();
        else
        {
            Invoke(nameof(_showSuggestUserLanguage), 1.8f);
            if (languageOptionPanel != null) runtime.ui.ShowSoon(languageOptionPanel);
        }
        _reportFirstHighScore();
        updateLanguageName();
        loadingPanel?.SetActive(true);
    }

    /// <summary>The menu sound component the title's operations expect in its scene.</summary>
    private static GUISound sound => GUISound.instance ?? throw new InvalidOperationException("the title needs its menu sound component");

    private void _playBgMusicDelay() => sound.playBgMusic();

    private void _animateMainMenu()
    {
        if (Config.isHomeTutorial) return;
        menuAnim?.Play("random_show");
        Invoke(nameof(_animateMainMenu), Rand.Range(3.5f, 8f));
    }

    /// <summary>
    /// The suggestion never covers a panel the player opened in the meantime: it then waits for a later start of
    /// the title, the stored mark still unset. A language panel the player opened is the suggestion seen.
    /// </summary>
    private void _showSuggestUserLanguage()
    {
        if (LanguageOptionUI.isShownSelectLanguage) return;
        if (!isShown(languageOptionPanel))
        {
            if (isPanelShown()) return;
            ClickShowLanguageOptionPanel();
        }
        LanguageOptionUI.isShownSelectLanguage = true;
    }

    private static void _reportFirstHighScore()
    {
        // Tested for non-zero, unlike the yes/no values: any mark means the report was made.
        if (StoredKeys.reportedHighscore.read() != 0) return;
        int best = Config.getHighScore();
        if (best == 0) return;
        MyGamePlayService.reportScore(best);
        StoredKeys.reportedHighscore.write(1);
    }

    /// <summary>A chosen language closes the panel as its close button does, so the tutorial follows as well.</summary>
    private void languageChosen()
    {
        updateHighScoreUI();
        updateLanguageName();
        // A guest's name is a word of the language.
        if (Exists(ProfileInfoUI.instance)) ProfileInfoUI.instance!.updateUI();
        showTutorialHome();
    }

    public void updateUIRuby()
    {
        if (rubyTotalTxt != null) rubyTotalTxt.text = Config.getRuby().ToFittingText(CounterDigits.Rubies);
    }

    public void updateHighScoreUI()
    {
        string shown = formatHighScore(Config.getHighScore());
        if (txtHighScore0 != null) txtHighScore0.text = shown;
        if (txtHighScore1 != null) txtHighScore1.text = shown;
    }

    /// <summary>Grouped as every number the game shows: by the shown language's culture.</summary>
    public static string formatHighScore(int score) => score.ToShownText();

    public void updateLanguageName()
    {
        if (txtLanguageName != null) txtLanguageName.text = Lang.currentLanguageName;
    }

    /// <summary>Shows the home tutorial while its three steps are not all done, closing the settings for it.</summary>
    public void showTutorialHome()
    {
        if (Config.homeTutIndex > 2) return;
        tutorialPanel?.SetActive(true);
        if (settingPanel != null && settingPanel.activeSelf) settingPanel.SetActive(false);
    }
}
