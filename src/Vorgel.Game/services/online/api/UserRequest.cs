namespace Vorgel.Game.Services.Online.Api;

/// <summary>
/// A request whose path names a user. The user id goes into the path escaped as one segment, and the session
/// token of the last login goes with the form as "token", so the server can tell the owner from anyone who
/// merely knows the id (ids are public: they appear in rankings and opponent records).
/// </summary>
public abstract class UserRequest(string userId, string token) : ServerRequest
{
    public string userId { get; } = userId;

    protected string userSegment => Uri.EscapeDataString(userId);

    public sealed override IReadOnlyDictionary<string, string> form
    {
        get
        {
            var fields = formWithoutToken();
            fields["token"] = token;
            return fields;
        }
    }

    /// <summary>The fields the protocol names, in order; the token follows them.</summary>
    protected abstract Dictionary<string, string> formWithoutToken();
}
