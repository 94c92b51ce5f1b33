using System.Globalization;

namespace Vorgel.Game.Services.Online.Api;

/// <summary>
/// Asks for the two games of a battle listed before entries named their record: the <paramref name="nth"/> newest
/// of the player's battles against <paramref name="opponentId"/>, which ended as <paramref name="won"/> says.
/// </summary>
public sealed class GetBattleReplaysAgainstRequest(string userId, string token, string opponentId, int nth, bool won) : UserRequest(userId, token)
{
    public override string path => "getbattlereplays/" + userSegment;

    protected override Dictionary<string, string> formWithoutToken() => new()
    {
        ["opponent_id"] = opponentId,
        ["nth"] = nth.ToString(CultureInfo.InvariantCulture),
        ["won"] = won ? "1" : "0",
    };
}
