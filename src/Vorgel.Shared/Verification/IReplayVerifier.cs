using Vorgel.Shared.Replays;

namespace Vorgel.Shared.Verification;

/// <summary>
/// Re-plays a stage from a player's inputs and reports what it paid. Inputs the stage cannot play (an unknown
/// stage, say) throw <see cref="ReplayInputsFormatException"/>; a cancelled re-play throws
/// <see cref="OperationCanceledException"/>. Safe to call from several threads at once.
/// </summary>
public interface IReplayVerifier
{
    VerifiedReplay verify(ReplayInputs inputs, CancellationToken cancel);
}
