using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Play;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Map;

/// <summary>
/// The panel after a Challenge stage: on a win the stars light one by one and the ruby reward follows, on a loss
/// the missing dollars; then replay, next stage or back to the map.
/// </summary>
public sealed partial class ChallengeEndPanel : Component
{
    /// <summary>Margins over the target above which a win earns two and three stars.</summary>
    public const int TWO_STAR_MARGIN = 300;
    public const int THREE_STAR_MARGIN = 700;

    public Text? levelTxt;
    public Text? infoTitle;
    public GameObject? failTitle;
    public Text? infoTxt;
    public GameObject?[] stars = [];
    public GameObject?[] starbgs = [];
    public GameObject? nextButton;
    public GameObject? replayButton;
    public GameObject? backButton;
    public GameObject? rewardRubyBox;
    public Text? rewardRubyTxt;
    public GameObject? videoRewardButton;
    public Text? videoRewardRubyTxt;
    public GameObject? focusEffect;
    private int _numOfStar = 1;
    private int _starIndex;
    private int _baseReward;

    /// <summary>Stars of the last win shown here.</summary>
    public int numOfStar => _numOfStar;

    protected override void Start()
    {
        rewardRubyBox?.SetActive(false);
        videoRewardButton?.SetActive(false);
        if (levelTxt != null) levelTxt.text = "#" + stageNumber.ToShownText();
    }

    protected override void Awake() => StageEvents.ended += showOutcome;

    protected override void OnDestroy() => StageEvents.ended -= showOutcome;

    private void showOutcome(StageOutcome outcome)
    {
        if (Config.isChallengeMode()) setResult(outcome.win);
    }

    /// <summary>Shown once the stage has ended, after a win has unlocked the next stage.</summary>
    public void setResult(bool isWinChallenge)
    {
        if (isWinChallenge) showWin();
        else showLoss();
    }

    private void showWin()
    {
        if (infoTitle != null)
        {
            infoTitle.text = Lang.getText("level_cleared");
            infoTitle.gameObject.SetActive(true);
        }
        failTitle?.SetActive(false);
        nextButton?.SetActive(false);
        replayButton?.SetActive(false);
        backButton?.SetActive(false);
        _calculateStars();
        Invoke(nameof(_delaySetStar), 1.5f);
        if (infoTxt != null)
            infoTxt.text = LangFormat.fill(Lang.getText("you_got_x_coins"), dollarTotal.ToShownText(), stageSeconds.ToShownText());
    }

    private void showLoss()
    {
        nextButton?.SetActive(false);
        replayButton?.SetActive(true);
        backButton?.SetActive(true);
        foreach (var star in stars) star?.SetActive(false);
        foreach (var bg in starbgs) bg?.SetActive(false);
        levelTxt?.gameObject.SetActive(false);
        infoTitle?.gameObject.SetActive(false);
        failTitle?.SetActive(true);
        if (infoTxt != null) infoTxt.text = LangFormat.fill(Lang.getText("you_need_x_coins"), (stageTarget - dollarTotal).ToShownText());
    }

    /// <summary>
    /// The stars of this win replace the stored ones, even a better count. A ruby is paid at once while this stage
    /// is the highest one won, whether for the first time or again.
    /// </summary>
    private void _calculateStars()
    {
        _baseReward = 1;
        if (isHighestWon) Config.addRuby(1);
        int margin = dollarTotal - stageTarget;
        _numOfStar = margin > THREE_STAR_MARGIN ? 3 : margin > TWO_STAR_MARGIN ? 2 : 1;
        Config.setChallengeStar(stageNumber, _numOfStar);
        Invoke(nameof(_showRewardRuby), (_numOfStar + 1) * 0.5f + 1.5f);
    }

    private void _delaySetStar() => setStar(_numOfStar);

    public void setStar(int numOfStar)
    {
        foreach (var star in stars) star?.SetActive(false);
        for (int i = 0; i < numOfStar; i++) Invoke(nameof(_showStarIndex), i * 0.5f);
    }

    private void _showStarIndex()
    {
        if (_starIndex < 3 && _starIndex < stars.Length) stars[_starIndex]?.SetActive(true);
        _starIndex++;
        PlaySound.instance?.playCatchedDiamond();
    }

    private static int stageNumber => Config.getCurrentLevel();

    private static bool isHighestWon => Config.maxLevel == stageNumber + 1;

    private static int dollarTotal => Exists(GameManager.instance) ? GameManager.instance!.getCurrentDollar() : 0;

    private static int stageTarget => Exists(ChallengeSetting.instance) ? ChallengeSetting.instance!.earningRequired : 0;

    private static int stageSeconds => Exists(ChallengeSetting.instance) ? ChallengeSetting.instance!.timerVal : 0;

}
