
namespace Vorgel.Game.Services.Online.Api;

/// <summary>Creates an account of the game's own kind (account type 0).</summary>
public sealed class RegisterRequest(string gameID, string username, string userPass, string userId) : ServerRequest
{
    public const string ID_CHARACTERS = "abcdefghijklmnopqrstuvwxyz0123456789";

    public override string path => "register/" + gameID;

    public override IReadOnlyDictionary<string, string> form => new Dictionary<string, string>
    {
        ["username"] = username,
        ["user_pass"] = userPass,
        ["user_id"] = userId,
        ["account_type"] = "0",
        ["platform"] = platformName(),
    };

    /// <summary>"r" + game id + "_" + time stamp + 8 to 14 random letters and digits.</summary>
    public static string generateUserId(string gameID, int timeStamp)
    {
        int length = Engine.Rand.Range(8, 15);
        var chars = new char[length];
        for (int i = 0; i < length; i++) chars[i] = ID_CHARACTERS[Engine.Rand.Range(0, ID_CHARACTERS.Length)];
        return "r" + gameID + "_" + timeStamp.ToDecimalText() + new string(chars);
    }
}
