using Vorgel.Shared.Verification;

namespace Vorgel.Server.Verification;

/// <summary>What the pool made of one upload's inputs: the re-play, or why there is none.</summary>
public sealed record VerificationResult(VerifiedReplay? replay, VerificationFailure failure, string? problem = null)
{
    public static readonly VerificationResult Busy = new(null, VerificationFailure.Busy);
    public static readonly VerificationResult TimedOut = new(null, VerificationFailure.TimedOut);

    public static VerificationResult Of(VerifiedReplay replay) => new(replay, VerificationFailure.None);

    public static VerificationResult Unplayable(string problem) => new(null, VerificationFailure.Unplayable, problem);
}
