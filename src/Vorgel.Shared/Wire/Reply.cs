namespace Vorgel.Shared.Wire;

/// <summary>A status reply: errorcode 1 for success, 0 for a refusal with a short English message.</summary>
public sealed class Reply
{
    public const int OK = 1;
    public const int REFUSED = 0;

    public int Errorcode { get; init; }
    public string Message { get; init; } = "";

    public static readonly Reply Success = new() { Errorcode = OK };
}
