using Vorgel.Engine;

namespace Vorgel.Game.Play;

/// <summary>
/// What a running stage tells whoever watches it: the recorder, the battle bar, the end panels and the reports.
/// Each event belongs to the running game; a watcher subscribes when it is created and unsubscribes when it is
/// destroyed. In every mode the mode is <see cref="Config.gameMode"/> at the time of the event.
/// </summary>
public static class StageEvents
{
    /// <summary>The stage's start banner is up: its level, dollars and target are set.</summary>
    public static event Action? opened { add => OpenedSlot.value += value; remove => OpenedSlot.value -= value; }
    private static readonly RuntimeSlot<Action?> OpenedSlot = new();

    /// <summary>The banner is gone: the clock and the claw run.</summary>
    public static event Action? playStarted { add => PlayStartedSlot.value += value; remove => PlayStartedSlot.value -= value; }
    private static readonly RuntimeSlot<Action?> PlayStartedSlot = new();

    /// <summary>A catch or a skill was paid: the stage's dollars are now this.</summary>
    public static event Action<int>? dollarsChanged { add => DollarsSlot.value += value; remove => DollarsSlot.value -= value; }
    private static readonly RuntimeSlot<Action<int>?> DollarsSlot = new();

    /// <summary>A skill (0 rocks, 1 gold, 2 diamonds) was used: paid, or it found nothing to take.</summary>
    public static event Action<int, bool>? skillUsed { add => SkillSlot.value += value; remove => SkillSlot.value -= value; }
    private static readonly RuntimeSlot<Action<int, bool>?> SkillSlot = new();

    /// <summary>The stage ended on a new highest score.</summary>
    public static event Action<int>? highScore { add => HighScoreSlot.value += value; remove => HighScoreSlot.value -= value; }
    private static readonly RuntimeSlot<Action<int>?> HighScoreSlot = new();

    /// <summary>The end screen opens on this outcome; the game count has been raised for it.</summary>
    public static event Action<StageOutcome>? ended { add => EndedSlot.value += value; remove => EndedSlot.value -= value; }
    private static readonly RuntimeSlot<Action<StageOutcome>?> EndedSlot = new();

    internal static void raiseOpened() => OpenedSlot.value?.Invoke();
    internal static void raisePlayStarted() => PlayStartedSlot.value?.Invoke();
    internal static void raiseDollars(int total) => DollarsSlot.value?.Invoke(total);
    internal static void raiseSkillUsed(int skill, bool paid) => SkillSlot.value?.Invoke(skill, paid);
    internal static void raiseHighScore(int dollars) => HighScoreSlot.value?.Invoke(dollars);
    internal static void raiseEnded(StageOutcome outcome) => EndedSlot.value?.Invoke(outcome);
}
