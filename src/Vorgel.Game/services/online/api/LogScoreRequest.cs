
namespace Vorgel.Game.Services.Online.Api;

/// <summary>The score log of a finished game; "mode" is "1" for Classic and "0" for Challenge.</summary>
public sealed class LogScoreRequest(int rnd, string deviceId, int challengeId, int earnCoin, int targetCoin, bool isWin, string gameVersion, int mode)
    : ServerRequest
{
    public override string path => "logscore/";

    public override IReadOnlyDictionary<string, string> form => new Dictionary<string, string>
    {
        ["rnd"] = rnd.ToDecimalText(),
        ["device_id"] = deviceId,
        ["challenge_id"] = challengeId.ToDecimalText(),
        ["earn_coin"] = earnCoin.ToDecimalText(),
        ["target_coin"] = targetCoin.ToDecimalText(),
        ["win_status"] = isWin ? "1" : "0",
        ["gameversion"] = gameVersion,
        ["mode"] = mode.ToDecimalText(),
    };

    /// <summary>A log line only: it goes to a server already running and never starts one.</summary>
    public override bool needsServer => false;
}
