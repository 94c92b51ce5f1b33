
namespace Vorgel.Game.Services.Online.Api;

/// <summary>Asks for an opponent record on a stage up to the player's highest unlocked one.</summary>
public sealed class GetRecordRequest(string userId, string token, int maxLevel, int ruby) : UserRequest(userId, token)
{
    public override string path => "getrecord/" + userSegment + "/" + maxLevel.ToDecimalText();

    protected override Dictionary<string, string> formWithoutToken() => new() { ["ruby"] = ruby.ToDecimalText() };
}
