using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Structure;

/// <summary>
/// The game's layers point one way: stored state and rules, stage play, services, screens, scenes, and the
/// composition on top. A type may name types of its own layer and of the layers below it, never above.
/// </summary>
public sealed class LayerTests
{
    /// <summary>Bottom first; each layer is its namespaces.</summary>
    private static readonly (string name, string[] namespaces)[] Layers =
    [
        ("stored state and rules", ["Vorgel.Game.State"]),
        ("stage play", ["Vorgel.Game.Play"]),
        ("services", ["Vorgel.Game.Services"]),
        ("screens", ["Vorgel.Game.Screens"]),
        ("scenes", ["Vorgel.Game.Scenes"]),
        ("composition", ["Vorgel.Game", "Vorgel.Game.Walk"]),
    ];

    /// <summary>References that still point the wrong way while their owners are turned round; the list only shrinks.</summary>
    private static readonly HashSet<string> NotYetTurned =
    [
        "Vorgel.Game.Play.Blast -> Vorgel.Game.Services.Sound.PlaySound",
        "Vorgel.Game.Play.ChallengeSetting -> Vorgel.Game.Services.Sound.PlaySound",
        "Vorgel.Game.Play.GameManager -> Vorgel.Game.Screens.Battle.BattleEndGUI",
        "Vorgel.Game.Play.GameManager -> Vorgel.Game.Screens.Battle.BattleUI",
        "Vorgel.Game.Play.GameManager -> Vorgel.Game.Screens.Common.FocusPulse",
        "Vorgel.Game.Play.GameManager -> Vorgel.Game.Screens.Common.RefusalShake",
        "Vorgel.Game.Play.GameManager -> Vorgel.Game.Screens.Map.ChallengeEndPanel",
        "Vorgel.Game.Play.GameManager -> Vorgel.Game.Screens.Play.EndScreenMood",
        "Vorgel.Game.Play.GameManager -> Vorgel.Game.Screens.Play.MoreSkillUI",
        "Vorgel.Game.Play.GameManager -> Vorgel.Game.Screens.Play.PlayCanvasHandler",
        "Vorgel.Game.Play.GameManager -> Vorgel.Game.Services.Ads.AdsManager",
        "Vorgel.Game.Play.GameManager -> Vorgel.Game.Services.Analytics.MyFacebookService",
        "Vorgel.Game.Play.GameManager -> Vorgel.Game.Services.Analytics.MyGamePlayService",
        "Vorgel.Game.Play.GameManager -> Vorgel.Game.Services.Online.AccountManager",
        "Vorgel.Game.Play.GameManager -> Vorgel.Game.Services.Online.GameRecorder",
        "Vorgel.Game.Play.GameManager -> Vorgel.Game.Services.Sound.PlaySound",
        "Vorgel.Game.Play.Pod -> Vorgel.Game.Services.Ads.AdmobAds",
        "Vorgel.Game.Play.Pod -> Vorgel.Game.Services.Sound.PlaySound",
        "Vorgel.Game.Play.RubyPayment -> Vorgel.Game.Services.Sound.PlaySound",
        "Vorgel.Game.Play.StageTemplates -> Vorgel.Game.Services.Sound.SoundTemplates",
        "Vorgel.Game.Screens.Battle.RankRows -> Vorgel.Game.Scenes.RankRowLayout",
        "Vorgel.Game.Services.Ads.AdmobAds -> Vorgel.Game.Screens.Battle.BattleCanvasHandler",
        "Vorgel.Game.Services.Ads.AdmobAds -> Vorgel.Game.Screens.Map.StageCanvasHandler",
        "Vorgel.Game.Services.Ads.AdmobAds -> Vorgel.Game.Screens.Rewards.HousePromoCard",
        "Vorgel.Game.Services.Ads.AdmobAds -> Vorgel.Game.Screens.Rewards.NotificationRewardUI",
        "Vorgel.Game.Services.Ads.AdmobAds -> Vorgel.Game.Screens.Title.TitleCanvasHandler",
        "Vorgel.Game.Services.Analytics.MyGamePlayService -> Vorgel.Game.Screens.Battle.BattleCanvasHandler",
        "Vorgel.Game.Services.Analytics.MyGamePlayService -> Vorgel.Game.Screens.Title.TitleCanvasHandler",
        "Vorgel.Game.Services.Daily.DailyRewards -> Vorgel.Game.Screens.Title.TitleCanvasHandler",
        "Vorgel.Game.Services.Online.AccountManager -> Vorgel.Game.Screens.Account.AccountGUI",
        "Vorgel.Game.Services.Online.AccountManager -> Vorgel.Game.Screens.Account.ProfileInfoUI",
        "Vorgel.Game.Services.Online.AvatarLoader -> Vorgel.Game.Screens.Account.ProfileInfoUI",
        "Vorgel.Game.Services.Online.GameRecorder -> Vorgel.Game.Screens.Battle.BattleUI",
        "Vorgel.Game.Services.Online.OpponentSearch`1 -> Vorgel.Game.Screens.Title.TitleCanvasHandler",
        "Vorgel.Game.Services.Reminders.MyNotificationService -> Vorgel.Game.Screens.Rewards.NotificationRewardUI",
        "Vorgel.Game.Services.Reminders.MyNotificationService -> Vorgel.Game.Screens.Title.TitleCanvasHandler",
    ];

    private static readonly Type[] GameTypes = typeof(GameManager).Assembly.GetTypes();

    public static TheoryData<string> LayerNames => new(Layers.Select(l => l.name));

    [Theory]
    [MemberData(nameof(LayerNames))]
    public void A_layer_names_no_type_of_a_layer_above_it(string layer)
    {
        int level = Array.FindIndex(Layers, l => l.name == layer);
        var members = GameTypes.Where(t => levelOf(t) == level).ToList();
        var wrong = members
            .SelectMany(t => ReferencedTypes.of(t).Where(r => levelOf(r) > level).Select(r => $"{outermost(t).FullName} -> {outermost(r).FullName}"))
            .Distinct()
            .Where(r => !NotYetTurned.Contains(r))
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.NotEmpty(members);
        Assert.True(wrong.Count == 0, $"{layer} refers upwards: " + string.Join(", ", wrong));
    }

    [Fact]
    public void Every_type_of_the_game_is_in_a_layer()
    {
        var loose = GameTypes.Where(t => levelOf(t) < 0 && !isGenerated(t)).Select(t => t.FullName).ToList();
        Assert.True(loose.Count == 0, "types outside every layer: " + string.Join(", ", loose));
    }

    [Fact]
    public void Every_reference_still_waiting_to_be_turned_still_exists()
    {
        var current = GameTypes
            .Where(t => levelOf(t) >= 0)
            .SelectMany(t => ReferencedTypes.of(t).Where(r => levelOf(r) > levelOf(t)).Select(r => $"{outermost(t).FullName} -> {outermost(r).FullName}"))
            .ToHashSet();
        var gone = NotYetTurned.Where(r => !current.Contains(r)).Order(StringComparer.Ordinal).ToList();
        Assert.True(gone.Count == 0, "turned already, take off the list: " + string.Join(", ", gone));
    }

    private static int levelOf(Type t)
    {
        var ns = outermost(t).Namespace;
        if (ns == null || outermost(t).Assembly != GameTypes[0].Assembly) return -1;
        int best = -1, bestLength = -1;
        for (int i = 0; i < Layers.Length; i++)
            foreach (var prefix in Layers[i].namespaces)
                if ((ns == prefix || ns.StartsWith(prefix + ".", StringComparison.Ordinal)) && prefix.Length > bestLength)
                    (best, bestLength) = (i, prefix.Length);
        return best;
    }

    private static Type outermost(Type t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

    /// <summary>Types the compiler and the build's generators add outside the game's own namespaces.</summary>
    private static bool isGenerated(Type t) => outermost(t).Namespace?.StartsWith("Vorgel.Game", StringComparison.Ordinal) != true;
}
