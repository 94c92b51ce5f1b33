using Vorgel.Engine;

namespace Vorgel.Game.State.Store;

public static partial class Config
{
    // Services that live outside this class plug in here while they exist; each is a single slot of the running game
    // that its owner sets when it starts and clears when it goes (only if the slot still holds its own handler).
    // Empty slots are skipped.

    /// <summary>The loading screen's scene change; when empty, <see cref="loadScene"/> changes scene directly.</summary>
    public static Action<string>? onLoadScene { get => OnLoadSceneSlot.value; set => OnLoadSceneSlot.value = value; }
    private static readonly RuntimeSlot<Action<string>?> OnLoadSceneSlot = new();

    /// <summary>The account manager's Classic target of a level; when empty, <see cref="getTargetDollar"/> uses the formula.</summary>
    public static Func<int, int>? classicTargetSource { get => ClassicTargetSourceSlot.value; set => ClassicTargetSourceSlot.value = value; }
    private static readonly RuntimeSlot<Func<int, int>?> ClassicTargetSourceSlot = new();

    /// <summary>The stage controller's replay-recorder update, run after every ruby spend while a stage is running.</summary>
    public static Action? onRubySpendRecord { get => OnRubySpendRecordSlot.value; set => OnRubySpendRecordSlot.value = value; }
    private static readonly RuntimeSlot<Action?> OnRubySpendRecordSlot = new();

    /// <summary>The battle HUD's ruby display, given the balance after every ruby spend (unchanged when refused).</summary>
    public static Action<int>? onRubySpendShow { get => OnRubySpendShowSlot.value; set => OnRubySpendShowSlot.value = value; }
    private static readonly RuntimeSlot<Action<int>?> OnRubySpendShowSlot = new();

    /// <summary>The game-services wrapper's Challenge score report, given a newly reached highest stage.</summary>
    public static Action<int>? onChallengeScoreReport { get => OnChallengeScoreReportSlot.value; set => OnChallengeScoreReportSlot.value = value; }
    private static readonly RuntimeSlot<Action<int>?> OnChallengeScoreReportSlot = new();

    /// <summary>The ads service's answer to whether its card covers the game; a covered stage ignores presses.</summary>
    public static Func<bool>? coveredByPromo { get => CoveredByPromoSlot.value; set => CoveredByPromoSlot.value = value; }
    private static readonly RuntimeSlot<Func<bool>?> CoveredByPromoSlot = new();

    public static bool isCoveredByPromo => coveredByPromo?.Invoke() == true;
}
