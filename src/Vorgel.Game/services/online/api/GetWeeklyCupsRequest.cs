
/*
 * Forms a ranking request whose path puts the cup count before the user segment, while the form
 * carries the user id as given.
 */
namespace Vorgel.Game.Services.Online.Api;

/// <summary>This week's ranking around the player's cups.</summary>
public sealed class GetWeeklyCupsRequest(string userId, string token, int weeklyCups) : UserRequest(userId, token)
{
    public override string path => "getweeklycups/" + weeklyCups.ToDecimalText() + "/" + userSegment;

    protected override Dictionary<string, string> formWithoutToken() => new() { ["user_id"] = userId };
}
