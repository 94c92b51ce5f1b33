using System.Globalization;
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.Widgets;
using Vorgel.Game.Screens.Map;
using Vorgel.Game.Services.Ads;

namespace Vorgel.Game.Scenes;

/// <summary>
/// Over the strip: back to the title on the left, the mode's name in the middle, the rubies and the video offer
/// on the right, and the panel that announces a video's rubies.
/// </summary>
internal static class StageMapBarBuilder
{
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static IEnumerable<GameObject> build(StageCanvasHandler map)
    {
        yield return new GameObject("mapBar")
        {
            rect = { anchorMin = TopLeft, anchorMax = TopRight, pivot = Top, sizeDelta = new(0, StageMapBuilder.BarHeight) },
            Components = { new Image { color = new Color(0.08f, 0.2f, 0.14f, 0.55f), raycastTarget = false } },
        };
        yield return Widgets.button("backButton", "ui/back", "", TopLeft, new(38, -32), new(52, 52), map.ClickBack);
        yield return mapTitle();

        var plate = new GameObject("rubyPlate")
        {
            rect = { anchor = TopRight, pivot = TopRight, anchoredPosition = new(-12, -9), sizeDelta = new(150, 46) },
            Components = { new Image { color = new Color(0.1f, 0.06f, 0.03f, 0.6f), cornerRadius = 16, raycastTarget = false } },
        };
        var left = new Vector2(0, 0.5f);
        plate.Children.Add(picture("iconRuby", "ui/ruby", left, new(26, 0), new(32, 32)));
        plate.Children.Add(label("rubyTxt", map.rubyTxt = text("0", 24, color: Gold), left, new(95, 0), new(100, 36)));
        yield return plate;

        yield return map.rewardedVideo.rewardedVideoButton = videoButton(map);
        yield return map.rewardedVideo.rewardNotificationPanel = rewardPanel();
    }

    /// <summary>
    /// The mode's name, centred; where the video button would reach it (a 4:3 screen) it fills the room between the
    /// back button and the video button instead. A long name shrinks.
    /// </summary>
    private static GameObject mapTitle()
    {
        const float Width = 300, BackRight = 70, VideoLeftFromRight = 282;
        float canvasWidth = 480f * Camera.main.aspect;
        float room = canvasWidth - VideoLeftFromRight - BackRight;
        var caption = oneLine(text(Lang.getText("challenge"), 34, TextAlignment.Center, Gold));
        if (canvasWidth / 2 + Width / 2 <= canvasWidth - VideoLeftFromRight)
            return label("mapTitle", caption, Top, new(0, -32), new(Width, 50));
        float width = MathF.Min(Width, room);
        return label("mapTitle", caption, TopLeft, new(BackRight + room / 2, -32), new(width, 50));
    }

    /// <summary>A green button offering the video's rubies, beside the balance.</summary>
    private static GameObject videoButton(StageCanvasHandler map)
    {
        var go = Widgets.button("rewardedVideoButton", "ui/button_green", "+" + RewardedVideo.REWARD_RUBIES.ToString(CultureInfo.InvariantCulture),
            TopRight, new(-222, -32), new(110, 44), map.rewardedVideo.ClickRewardVideo);
        go.Children.Add(picture("rewardedVideoRuby", "ui/ruby", new Vector2(1, 0.5f), new(-20, 0), new(26, 26)));
        return go;
    }

    private static GameObject rewardPanel()
    {
        GameObject? shown = null;
        string amount = RewardedVideo.REWARD_RUBIES.ToString(CultureInfo.InvariantCulture);
        shown = panel("rewardNotificationPanel", new(360, 220),
            picture("rewardNotificationRuby", "ui/ruby", Centre, new(0, 50), new(60, 60)),
            label("rewardNotificationTxt", text(LangFormat.fill(Lang.getText("you_got_x_coins_rewards"), amount), 26, TextAlignment.Center), Centre, new(0, -10), new(320, 40)),
            Widgets.button("rewardNotificationClose", "ui/button", Lang.getText("close"), Centre, new(0, -70), new(160, 52), () => shown!.SetActive(false)));
        return shown;
    }
}
