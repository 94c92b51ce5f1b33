namespace Vorgel.Shared.Wire;

/// <summary>The reply of the login-type requests and of getuserdata/.</summary>
public sealed class AccountReply
{
    public int Errorcode { get; init; } = Reply.OK;
    public string Message { get; init; } = "";
    public required AccountData Data { get; init; }
}
