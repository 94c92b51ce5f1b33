using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.Widgets;
using Vorgel.Game.Screens.Map;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The panel after a stage: stage number and result at the top, three star sockets (the middle one raised), the
/// coins line, the ruby reward with the video offer beside it, and back, replay and next along the bottom edge.
/// </summary>
internal static class ChallengeEndPanelBuilder
{
    public static readonly Vector2 Size = new(460, 330);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Fail = Color.FromBytes(0xFF, 0x6A, 0x4A);
    private static readonly Vector2[] StarSpots = [new(-86, 12), new(0, 26), new(86, 12)];
    private static readonly Vector2 NextAt = new(110, -165);
    /// <summary>The width inside the panel's frame that the texts keep to.</summary>
    private const float TextWidth = 380;

    public static GameObject build()
    {
        var end = new ChallengeEndPanel();
        var go = panel("ChallengeGUIEnd", Size,
            label("levelTxt", end.levelTxt = text("", 26, TextAlignment.Center), Centre, new(0, 124), new(300, 34)),
            label("infoTitle", end.infoTitle = oneLine(text("", 38, TextAlignment.Center, Gold)), Centre, new(0, 88), new(TextWidth, 48)),
            end.failTitle = label("failTitle", oneLine(text(Lang.getText("level_fail"), 42, TextAlignment.Center, Fail)), Centre, new(0, 70), new(TextWidth, 60), active: false));
        go.Components.Add(end);

        end.starbgs = new GameObject[3];
        end.stars = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            float size = i == 1 ? 92 : 76;
            go.Children.Add(end.starbgs[i] = picture("starbg" + i, "ui/star_empty", Centre, StarSpots[i], new(size, size)));
            go.Children.Add(end.stars[i] = picture("star" + i, "ui/star", Centre, StarSpots[i], new(size, size), active: false));
        }
        go.Children.Add(label("infoTxt", end.infoTxt = fittedText("", 21, 13), Centre, new(0, -52), new(TextWidth, 54)));
        go.Children.Add(end.rewardRubyBox = rubyBox(end));
        go.Children.Add(end.videoRewardButton = videoButton(end));

        go.Children.Add(end.focusEffect = FocusMarker.create("focusEffect", Centre, NextAt, new(150, 150)));
        go.Children.Add(end.backButton = Widgets.button("backButton", "ui/home", "", Centre, new(-110, -165), new(68, 68), end.ClickBack));
        go.Children.Add(end.replayButton = Widgets.button("replayButton", "ui/retry", "", Centre, new(0, -165), new(68, 68), end.ClickReplay));
        go.Children.Add(end.nextButton = Widgets.button("nextButton", "ui/play", "", Centre, NextAt, new(68, 68), end.ClickNext));
        // The next stage after a win, another try after a loss.
        go.AddComponent(new DefaultFocus { pick = () => (end.nextButton is { activeInHierarchy: true } ? end.nextButton : end.replayButton)?.GetComponent<Button>() });
        return go;
    }

    /// <summary>The rubies this win paid: a dark plate with a ruby and the amount.</summary>
    private static GameObject rubyBox(ChallengeEndPanel end) => new("rewardRubyBox")
    {
        Active = false,
        rect = { anchor = Centre, anchoredPosition = new(0, -98), sizeDelta = new(110, 44) },
        Components = { new Image { color = new Color(0.1f, 0.06f, 0.03f, 0.55f), cornerRadius = 16, raycastTarget = false } },
        Children =
        {
            picture("rewardRuby", "ui/ruby", new Vector2(0, 0.5f), new(24, 0), new(30, 30)),
            label("rewardRubyTxt", end.rewardRubyTxt = text("", 24, TextAlignment.Center, Gold), new Vector2(0, 0.5f), new(72, 0), new(60, 36)),
        },
    };

    /// <summary>A green offer beside the reward: watch a video for one ruby more.</summary>
    private static GameObject videoButton(ChallengeEndPanel end)
    {
        var go = Widgets.button("videoRewardButton", "ui/button_green", "", Centre, new(124, -98), new(110, 44), end.ClickVideoReward);
        go.SetActive(false);
        go.Children.Add(picture("videoRewardPlay", "ui/play", new Vector2(0, 0.5f), new(22, 0), new(30, 30)));
        go.Children.Add(label("videoRewardRubyTxt", end.videoRewardRubyTxt = text("", 22, TextAlignment.Center), new Vector2(0, 0.5f), new(60, 0), new(40, 32)));
        go.Children.Add(picture("videoRewardRuby", "ui/ruby", new Vector2(1, 0.5f), new(-18, 0), new(24, 24)));
        return go;
    }
}
