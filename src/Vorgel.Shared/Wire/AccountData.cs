namespace Vorgel.Shared.Wire;

/// <summary>The account in a reply; user_data only once the account has saved progress, token only on a login.</summary>
public sealed class AccountData
{
    public required string UserId { get; init; }
    public required string Username { get; init; }
    public required string AccountType { get; init; }
    public required string AvatarUrl { get; init; }
    public int UserExp { get; init; }
    public string? Token { get; init; }
    public UserDataJson? UserData { get; init; }
}
