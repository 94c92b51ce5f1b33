namespace Vorgel.Game.Services.Online.Api;

/// <summary>Asks for the two games of one of the player's battles, named by the opponent's record it was played against.</summary>
public sealed class GetBattleReplaysRequest(string userId, string token, string recordId) : UserRequest(userId, token)
{
    public override string path => "getbattlereplays/" + userSegment + "/" + Uri.EscapeDataString(recordId);

    protected override Dictionary<string, string> formWithoutToken() => new();
}
