using System.Diagnostics.Metrics;
using Vorgel.Server.Battles;

namespace Vorgel.Server.Operations;

/// <summary>
/// The server's own instruments, on the meter <see cref="METER"/>. Without a listener (metrics off, or the game's
/// embedded server) each call is a check of an unset flag.
/// </summary>
public sealed class ServerMetrics
{
    public const string METER = "Vorgel.Server";
    public const string UPLOADS_REFUSED = "vorgel.uploads.refused";

    private readonly Counter<long> _settled;
    private readonly Counter<long> _refused;
    private readonly UpDownCounter<long> _queued;
    private readonly Counter<long> _weeks;

    public ServerMetrics(IMeterFactory meters)
    {
        var meter = meters.Create(METER);
        _settled = meter.CreateCounter<long>("vorgel.battles.settled", "{battle}", "Battle uploads settled (repeats not counted)");
        _refused = meter.CreateCounter<long>(UPLOADS_REFUSED, "{upload}", "Battle uploads refused, by reason");
        _queued = meter.CreateUpDownCounter<long>("vorgel.verification.queue", "{upload}", "Uploads waiting for or in re-play");
        _weeks = meter.CreateCounter<long>("vorgel.weeks.closed", "{week}", "Cup weeks closed by this instance");
    }

    public void battleSettled() => _settled.Add(1);

    public void uploadRefused(string reason) => _refused.Add(1, new KeyValuePair<string, object?>("reason", reason));

    /// <summary>+1 when an upload joins the re-play queue, -1 when its re-play ends.</summary>
    public void verificationQueued(int change) => _queued.Add(change);

    public void weekClosed() => _weeks.Add(1);

    /// <summary>A short label for a refusal of saverecord/, for the reason tag; "other" for a message not listed.</summary>
    public static string uploadRefusalReason(string message) => message switch
    {
        BattleUploads.NOT_ISSUED => "not_issued",
        BattleUploads.EXPIRED => "expired",
        BattleUploads.WRONG_STAGE => "wrong_stage",
        BattleRoutes.OTHER_PLAYER => "other_player",
        BattleUploads.CLOSED or BattleUploads.LEFT or BattleUploads.PLAYED_ALREADY => "settled",
        BattleUploads.NO_INPUTS => "no_inputs",
        BattleUploads.OTHER_BATTLE or BattleUploads.OTHER_ITEMS => "other_battle",
        BattleUploads.TOO_FAST => "too_fast",
        BattleUploads.MISMATCH => "mismatch",
        BattleUploads.BUSY => "busy",
        BattleUploads.TOO_LONG => "verify_timeout",
        _ when message.StartsWith("The inputs were refused", StringComparison.Ordinal) => "bad_inputs",
        _ when message.StartsWith("The replay was refused", StringComparison.Ordinal) => "bad_replay",
        _ => "other",
    };
}
