namespace Vorgel.Server.Operator;

/// <summary>The "what" of the audit list's lines.</summary>
public static class AuditActions
{
    public const string LOGIN = "login";
    public const string LOGIN_REFUSED = "login refused";
    public const string LOGOUT = "logout";
    public const string RENAME = "rename";
    public const string BAN = "ban";
    public const string UNBAN = "unban";
    public const string RESET_CUPS = "reset weekly cups";
    public const string CLOSE_WEEK = "close week";

    /// <summary>Actions whose subject is a player id.</summary>
    public static bool onPlayer(string action) => action is RENAME or BAN or UNBAN or RESET_CUPS;
}
