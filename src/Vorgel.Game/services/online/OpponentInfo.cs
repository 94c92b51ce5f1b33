namespace Vorgel.Game.Services.Online;

/// <summary>The opponent record the server hands out for a battle; readers take it whole.</summary>
public sealed record OpponentInfo
{
    public string record_id { get; init; } = "";
    public string replay_data { get; init; } = "";
    public string user_id { get; init; } = "";
    /// <summary>Decimal number of the stage the record was played on.</summary>
    public string chall_index { get; init; } = "";
    public string username { get; init; } = "";
    public string avatar_url { get; init; } = "";
    public int user_exp { get; init; }
    /// <summary>The seed the server issued with the match: the battle's stage plays on it (0 when none came).</summary>
    public long seed { get; init; }
    /// <summary>The inputs the opponent's game was played with, "" when the record has none.</summary>
    public string replay_inputs { get; init; } = "";
}
