namespace Vorgel.Shared.Wire;

/// <summary>The reply of update_username/: data is the name in force, the old one on a refusal.</summary>
public sealed class NameReply
{
    public int Errorcode { get; init; }
    public string Message { get; init; } = "";
    public required string Data { get; init; }
}
