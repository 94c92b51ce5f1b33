
namespace Vorgel.Game.Services.Online;

/// <summary>The stored account fields; every property reads or writes its key at each access.</summary>
public static class UserData
{
    public const string GUEST_NAME = "[ GUEST ]";

    /// <summary>Writing false also resets the user fields to a guest's.</summary>
    public static bool isLogined
    {
        get => StoredKeys.accountLogined.readFlag();
        set
        {
            StoredKeys.accountLogined.writeFlag(value);
            if (value) return;
            user_id = "";
            username = GUEST_NAME;
            account_type = "";
            avatar_url = "0";
        }
    }

    public static string user_id
    {
        get => StoredKeys.uUserId.read();
        set => StoredKeys.uUserId.write(value);
    }

    public static string username
    {
        get => StoredKeys.uUsername.read();
        set => StoredKeys.uUsername.write(value);
    }

    public static string account_type
    {
        get => StoredKeys.uAccountType.read();
        set => StoredKeys.uAccountType.write(value);
    }

    /// <summary>The avatar reference; a write also raises the upload flag.</summary>
    public static string avatar_url
    {
        get => StoredKeys.uAvatarUrl.read();
        set
        {
            StoredKeys.uAvatarUrl.write(value);
            Config.isShouldUpdate = true;
        }
    }

    /// <summary>Experience kept with the account; a write also raises the upload flag.</summary>
    public static int user_exp
    {
        get => StoredKeys.userExp.read();
        set
        {
            StoredKeys.userExp.write(value);
            Config.isShouldUpdate = true;
        }
    }

    /// <summary>Session token of the last login ("" before one).</summary>
    public static string token
    {
        get => StoredKeys.uToken.read();
        set => StoredKeys.uToken.write(value);
    }
}
