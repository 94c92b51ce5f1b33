namespace Vorgel.Game.Services.Online.Api;

/// <summary>
/// What the server answers to a battle upload: whether it took it, the cup totals it now holds (either may be
/// missing; a refusal carries them too), and the seconds to wait before trying once more when it was too busy.
/// </summary>
public readonly record struct SaveRecordReply(int? lifetimeCups, int? weeklyCups, bool accepted = true, int? retryAfter = null)
{
    public static SaveRecordReply read(string body)
    {
        var root = JsonTree.parse(body);
        var data = root.at("data");
        bool accepted = root.at("errorcode").asInt(0) != 0;
        int? retry = data.at("retry_after").asInt();
        return new(data.at("lifetime_cups").asInt(), data.at("weekly_cups").asInt(), accepted, retry is > 0 ? retry : null);
    }
}
