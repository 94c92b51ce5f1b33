using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Animation;
using Vorgel.Engine.UI;
using Vorgel.Engine.Mathematics;
using static Vorgel.Game.Scenes.MenuWidgets;
using Vorgel.Game.Screens.Title;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The title's own screen: the game's name, the ruby balance and best score under it, the three mode buttons in
/// the middle, settings, language and leaderboard at the upper right, quit at the upper left, and along the bottom
/// the daily rewards, gift and video buttons on the left, account, rate and share on the right.
/// </summary>
internal static class TitleMenuBuilder
{
    public static GameObject build(TitleCanvasHandler title, SelectModeUI modes, MenuTexts texts)
    {
        var menu = new GameObject("menu") { rect = { }, Components = { new DefaultFocus { target = "btnClassic" } } };
        menu.rect.Stretch();
        menu.Children.Add(logo(title));
        menu.Children.Add(rubyPlate(title));
        menu.Children.Add(bestScorePlate(title, texts));
        menu.Children.Add(TitleModeBuilder.build(title, modes, texts));

        menu.Children.Add(iconButton("btnLanguage", "ui/language", TopRight, new(-104, -40), 56, title.ClickShowLanguageOptionPanel));
        menu.Children.Add(Widgets.label("txtLanguageName", title.txtLanguageName = Widgets.text("", 13, TextAlignment.Center), TopRight, new(-104, -80), new(120, 22)));
        menu.Children.Add(iconButton("btnLeaderBoard", "ui/leaderboard", TopRight, new(-168, -40), 56, title.ClickShowLeaderBoard));

        menu.Children.Add(dailyRewardButton(title));
        menu.Children.Add(title.giftBoxButton = iconButton("giftBoxButton", "ui/gift", BottomLeft, new(108, 44), 56, title.ClickShowGift, active: false));
        menu.Children.Add(title.rewardedVideo.rewardedVideoButton = iconButton("rewardedVideoButton", "ui/video", BottomLeft, new(172, 44), 56, title.rewardedVideo.ClickRewardVideo, active: false));

        menu.Children.Add(textButton("btnShare", "ui/button", texts.text("share", 20), BottomRight, new(-72, 40), new(120, 48), title.ClickShareFacebook));
        menu.Children.Add(textButton("btnRate", "ui/button", texts.text("rate", 20), BottomRight, new(-198, 40), new(120, 48), title.ClickRateUs));
        menu.Children.Add(iconButton("btnAccount", "ui/account", BottomRight, new(-296, 42), 56, title.ClickShowAccountPanel));

        menu.Children.Add(Widgets.label("debugTxt", title.debugTxt = Widgets.text("", 12), BottomLeft, new(200, 90), new(380, 20)));
        return menu;
    }

    /// <summary>
    /// Quit at the upper left and the settings at the upper right, above the first visit's tutorial (which dims
    /// everything else), so a new player can leave or turn the sound down at any time.
    /// </summary>
    public static GameObject cornerButtons(TitleCanvasHandler title)
    {
        var corners = new GameObject("cornerButtons");
        corners.rect.Stretch();
        corners.Children.Add(iconButton("btnQuit", "ui/back", TopLeft, new(40, -40), 56, title.ClickShowQuitPanel));
        corners.Children.Add(iconButton("btnSettings", "ui/settings", TopRight, new(-40, -40), 56, title.ClickShowSettingPanel));
        return corners;
    }

    /// <summary>
    /// The game's name; now and then it bounces ("random_show"). On a canvas narrower than 16:10 (a 4:3 window is
    /// 640 units wide) it is set smaller, so it stays clear of the miner on the left and the buttons on the right.
    /// </summary>
    private static GameObject logo(TitleCanvasHandler title)
    {
        bool narrow = Camera.main.worldWidth / Camera.main.worldHeight < 1.55f;
        var name = Widgets.text("Vorgel", narrow ? 54 : 80, TextAlignment.Center, Widgets.Gold);
        name.outlineColor = Widgets.Ink;
        title.menuAnim = new Animator { defaultState = "idle" }
            .AddState("idle", new AnimationClip())
            .AddState("random_show", new AnimationClip { loop = false, duration = 0.9f, effect = bounce }, next: "idle");
        return new GameObject("menuAnim")
        {
            rect = { anchor = Top, anchoredPosition = new(0, -62), sizeDelta = new(460, 104) },
            Components = { name, title.menuAnim },
        };
    }

    // A quick swell that rings down: the name jumps at the player and settles.
    private static void bounce(Transform t, float time)
    {
        float k = MathF.Max(0, 1 - time / 0.9f);
        float s = 1 + 0.14f * StableMath.Sin(time * MathF.Tau * 2.2f) * k * k;
        t.localScale = new Vector3(s, s, 1);
    }

    private static GameObject rubyPlate(TitleCanvasHandler title) => plate("rubyPlate", Top, new(-120, -134), new(180, 44),
        Widgets.picture("iconRuby", "ui/ruby", new(0, 0.5f), new(26, 0), new(34, 34)),
        Widgets.label("rubyTotalTxt", title.rubyTotalTxt = Widgets.text("0", 24, TextAlignment.Center), Centre, new(0, 0), new(80, 36)),
        iconButton("btnFreeRuby", "ui/button_green", new(1, 0.5f), new(-22, 0), 36, title.ClickShowFreeRubyPanel),
        Widgets.label("btnFreeRubyPlus", Widgets.text("+", 26, TextAlignment.Center), new(1, 0.5f), new(-22, 2), new(36, 36)));

    private static GameObject bestScorePlate(TitleCanvasHandler title, MenuTexts texts) => plate("bestScorePlate", Top, new(110, -134), new(220, 44),
        Widgets.picture("iconBest", "ui/star", new(0, 0.5f), new(26, 0), new(32, 32)),
        Widgets.label("captionBestScore", texts.text("best_score", 13, color: Widgets.Gold), Centre, new(14, 10), new(160, 18)),
        Widgets.label("txtHighScore0", title.txtHighScore0 = Widgets.text("0", 20, TextAlignment.Center), Centre, new(14, -8), new(160, 24)));

    /// <summary>The calendar button with its reward-ready marker and its countdown.</summary>
    private static GameObject dailyRewardButton(TitleCanvasHandler title)
    {
        var button = iconButton("btnDailyReward", "ui/calendar", BottomLeft, new(44, 44), 56, title.ClickShowDailyRewardPanel);
        button.Children.Add(title.noticeImg = new GameObject("noticeImg")
        {
            Active = false,
            rect = { anchor = TopRight, anchoredPosition = new(-6, -6), sizeDelta = new(16, 16) },
            Components = { new Image { color = Color.FromBytes(0xF0, 0x30, 0x20), cornerRadius = 8, raycastTarget = false } },
        });
        button.Children.Add(Widgets.label("txtTimeDue", title.txtTimeDue = Widgets.text("", 12, TextAlignment.Center), Bottom, new(0, -8), new(90, 16)));
        return button;
    }
}
