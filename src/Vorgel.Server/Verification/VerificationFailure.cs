namespace Vorgel.Server.Verification;

public enum VerificationFailure
{
    None,

    /// <summary>Every verifier thread is busy and the queue is full.</summary>
    Busy,

    /// <summary>The re-play ran longer than its limit.</summary>
    TimedOut,

    /// <summary>The stage cannot play these inputs.</summary>
    Unplayable,
}
