namespace Vorgel.Game.Services.Online.Api;

/// <summary>The cup totals the server answers to a battle upload; either may be missing.</summary>
public readonly record struct SaveRecordReply(int? lifetimeCups, int? weeklyCups)
{
    public static SaveRecordReply read(string body)
    {
        var data = JsonTree.parse(body).at("data");
        return new(data.at("lifetime_cups").asInt(), data.at("weekly_cups").asInt());
    }
}
