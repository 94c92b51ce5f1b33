using Vorgel.Shared.Layouts;
using Vorgel.Shared.Replays;

namespace Vorgel.Shared.Battles;

/// <summary>
/// The items a battle on a stage plays with: the stage's own, whatever the player bought. Extra time never applies
/// in a battle, so it is no item of one.
/// </summary>
public static class BattleItems
{
    public static ReplayBoosts of(ChallengeStageSetting s) =>
        (s.isItemLucky ? ReplayBoosts.Lucky : 0) | (s.isItemStrength ? ReplayBoosts.Strength : 0) | (s.isItemBoostGold ? ReplayBoosts.Gold : 0)
        | (s.isItemBoostRock ? ReplayBoosts.Rock : 0) | (s.isItemBoostDiamond ? ReplayBoosts.Diamond : 0);

    /// <summary>Whether inputs start with the stage's items; the extra-time flag is not compared.</summary>
    public static bool startsWith(ReplayStart start, ReplayBoosts items) => (start.boosts & ~ReplayBoosts.Timer) == items;
}
