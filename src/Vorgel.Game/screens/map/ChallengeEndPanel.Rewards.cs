using Vorgel.Game.Screens.Common;
using Vorgel.Game.Services.Ads;
using Vorgel.Game.Services.Sound;
using Vorgel.Game.Play;

namespace Vorgel.Game.Screens.Map;

public sealed partial class ChallengeEndPanel
{
    /// <summary>
    /// After the stars: the ruby a new best stage earned, the video offer that doubles it (or, on a lower stage, is
    /// the only reward), and the buttons to move on.
    /// </summary>
    private void _showRewardRuby()
    {
        bool videoReady = AdsManager.isRewardedVideoReady();
        if (isHighestWon)
        {
            PlaySound.instance?.playCatchedDiamond();
            if (rewardRubyTxt != null) rewardRubyTxt.text = "+" + _baseReward.ToShownText();
            rewardRubyBox?.SetActive(true);
            if (videoReady) Invoke(nameof(_showRewardVideoButton), 0.5f);
        }
        else if (videoReady)
        {
            _showRewardVideoButton();
        }
        nextButton?.SetActive(true);
        backButton?.SetActive(true);
        if (stageNumber == 1) FocusPulse.start(focusEffect);
    }

    private void _showRewardVideoButton()
    {
        PlaySound.instance?.playCatchedDiamond();
        if (videoRewardRubyTxt != null) videoRewardRubyTxt.text = "+1";
        videoRewardButton?.SetActive(true);
    }

    /// <summary>The ruby is paid at the press, whether or not the video is watched to its end.</summary>
    public void ClickVideoReward()
    {
        PlaySound.instance?.playTouch();
        AdsManager.showRewardedVideo();
        Invoke(nameof(_rewardForVideoAds), 1f);
        videoRewardButton?.SetActive(false);
        Config.addRuby(_baseReward);
    }

    private void _rewardForVideoAds()
    {
        PlaySound.instance?.playCatchedDiamond();
        if (rewardRubyTxt != null) rewardRubyTxt.text = "+" + (_baseReward * 2).ToShownText();
    }

    public void ClickReplay()
    {
        PlaySound.instance?.playTouch();
        Config.setCurrentLevel(stageNumber);
        Config.loadScene(SceneNames.ItemShopChallenge);
    }

    /// <summary>After the last stage there is no next one: the map is shown instead.</summary>
    public void ClickNext()
    {
        PlaySound.instance?.playTouch();
        if (stageNumber >= StageCanvasHandler.STAGE_COUNT)
        {
            Config.loadScene(SceneNames.StageSelect);
            return;
        }
        Config.setCurrentLevel(stageNumber + 1);
        Config.loadScene(SceneNames.ItemShopChallenge);
    }

    public void ClickBack()
    {
        PlaySound.instance?.playTouch();
        Config.loadScene(SceneNames.StageSelect);
    }
}
