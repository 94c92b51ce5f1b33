
namespace Vorgel.Game.Services.Online.Api;

/// <summary>
/// Uploads the device's progress. The values are read when the request is made, so a request built just before
/// the store is wiped still carries them.
/// </summary>
public sealed class SaveDataRequest : UserRequest
{
    private readonly Dictionary<string, string> _fields;

    private SaveDataRequest(string userId, string token, Dictionary<string, string> fields) : base(userId, token) => _fields = fields;

    public override string path => "savedata/" + userSegment;

    protected override Dictionary<string, string> formWithoutToken() => new(_fields);

    /// <summary>The progress on this device now; the avatar only when it changed, the push id only when known.</summary>
    public static SaveDataRequest fromDevice(string userId, string token)
    {
        var fields = new Dictionary<string, string>
        {
            ["total_ruby"] = Config.getRuby().ToDecimalText(),
            ["max_level_challenge"] = Config.maxLevel.ToDecimalText(),
            ["highscore_classic"] = Config.getHighScore().ToDecimalText(),
            ["user_exp"] = Config.exp.ToDecimalText(),
            ["skill_rock"] = Config.skillRockAmount.ToDecimalText(),
            ["skill_gold"] = Config.skillGoldAmount.ToDecimalText(),
            ["skill_diamond"] = Config.skillDiamondAmount.ToDecimalText(),
            ["progress"] = AccountProgress.toJson(),
        };
        if (Config.needUpdateAvatar) fields["avatar_url"] = UserData.avatar_url;
        if (Config.pushID.Length > 0) fields["push_id"] = Config.pushID;
        return new SaveDataRequest(userId, token, fields);
    }
}
