using Vorgel.Shared.Wire;

namespace Vorgel.Game.Services.Online.Api;

/// <summary>
/// What the server answers to a battle upload: whether it took it, the cup totals it now holds (either may be
/// missing; a refusal carries them too), and the seconds to wait before trying once more when it was too busy.
/// </summary>
public readonly record struct SaveRecordReply(int? lifetimeCups, int? weeklyCups, bool accepted = true, int? retryAfter = null)
{
    private static readonly string WEEKLY_CUPS = WireKey.of(nameof(CupsData.WeeklyCups));
    private static readonly string LIFETIME_CUPS = WireKey.of(nameof(CupsData.LifetimeCups));
    private static readonly string RETRY_AFTER = WireKey.of(nameof(CupsData.RetryAfter));

    public static SaveRecordReply read(string body)
    {
        var root = JsonTree.parse(body);
        var data = root.at(StatusReply.DATA);
        bool accepted = root.at(StatusReply.ERRORCODE).asInt(0) != 0;
        int? retry = data.at(RETRY_AFTER).asInt();
        return new(data.at(LIFETIME_CUPS).asInt(), data.at(WEEKLY_CUPS).asInt(), accepted, retry is > 0 ? retry : null);
    }
}
