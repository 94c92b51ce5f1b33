using Vorgel.Shared.Layouts;

namespace Vorgel.Shared.Accounts;

/// <summary>
/// Every stored key that belongs to the account rather than to the device, as the server keeps it beside a save's
/// six numbers: balances, levels, stars, items, skills and battles. Cups are not among them: the server counts
/// those itself. The game sends these keys and takes them back; the server checks each against its bounds.
/// </summary>
public static class ProgressKeys
{
    public const int BALANCE_CAP = 100_000_000;
    public const int COUNT_CAP = 1_000_000_000;
    public const int ITEM_CAP = 1_000_000;
    public const int MAX_STARS = 3;
    public const int BATTLE_LIST_SIZE = 10;
    public const int BATTLE_ENTRY_LENGTH = 2048;

    /// <summary>Upper bound of the whole progress as JSON text, every key at its longest.</summary>
    public const int MAX_TEXT_LENGTH = 64 * 1024;

    public static readonly int[] WeeklyAwardTiers = [0, 1, 3, 10, 20, 50];

    private static readonly Lazy<ProgressKey[]> All = new(build);
    private static readonly Lazy<Dictionary<string, ProgressKey>> ByName = new(() => All.Value.ToDictionary(k => k.name, StringComparer.Ordinal));

    public static IReadOnlyList<ProgressKey> all => All.Value;

    /// <summary>The key of that name, or null for a key that is not part of the account's progress.</summary>
    public static ProgressKey? find(string name) => ByName.Value.GetValueOrDefault(name);

    public static string challengeStar(int stage) => "challenge_star_" + stage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static ProgressKey[] build()
    {
        int stages = StageResources.challengeStageCount;
        var keys = new List<ProgressKey>
        {
            ProgressKey.number("ruby_total", 0, BALANCE_CAP),
            ProgressKey.number("high_score", 0, BALANCE_CAP),
            ProgressKey.number("max_level", 1, stages + 1),
            ProgressKey.number("item_bomb_num", 0, ITEM_CAP),
            ProgressKey.number("skill_rock_amount", 0, ITEM_CAP),
            ProgressKey.number("skill_gold_amount", 0, ITEM_CAP),
            ProgressKey.number("skill_diamond_amount", 0, ITEM_CAP),
            ProgressKey.number("vo_exp", 0, COUNT_CAP),
            ProgressKey.number("number_of_play", 0, COUNT_CAP),
            ProgressKey.number("save_me_count", 0, ITEM_CAP),
            ProgressKey.number("num_of_battle", 0, COUNT_CAP),
        };
        for (int mode = 0; mode <= 2; mode++)
        {
            string prefix = "mode_" + (char)('0' + mode) + "_";
            keys.Add(ProgressKey.number(prefix + "current_level", 1, ITEM_CAP));
            keys.Add(ProgressKey.number(prefix + "current_dollar", 0, BALANCE_CAP));
        }
        for (int stage = 1; stage <= stages; stage++) keys.Add(ProgressKey.number(challengeStar(stage), 0, MAX_STARS));
        foreach (int tier in WeeklyAwardTiers)
            keys.Add(ProgressKey.number("weekly_award_" + tier.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, ITEM_CAP));
        for (int n = 0; n < BATTLE_LIST_SIZE; n++)
            keys.Add(ProgressKey.text("battle_list_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture), BATTLE_ENTRY_LENGTH));
        return [.. keys];
    }
}
