
/*
 * Forms a server request whose path names the user and week, while the form carries the
 * experience.
 */
namespace Vorgel.Game.Services.Online.Api;

/// <summary>Last week's result: rewards, legends and ranks.</summary>
public sealed class GetWeeklyBattleResultRequest(string userId, string token, string weekId, int userExp) : UserRequest(userId, token)
{
    /// <summary>
    /// Escaping keeps a "/" in the week id from adding a path segment.
    /// </summary>
    public override string path => "getweekly_battle_result/" + userSegment + "/" + Uri.EscapeDataString(weekId);

    protected override Dictionary<string, string> formWithoutToken() => new() { ["user_exp"] = userExp.ToDecimalText() };
}
