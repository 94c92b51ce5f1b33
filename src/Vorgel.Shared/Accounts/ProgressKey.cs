namespace Vorgel.Shared.Accounts;

/// <summary>
/// One stored key of the account's progress with the bounds a save must keep: a whole number from
/// <see cref="min"/> to <see cref="max"/>, or, when <see cref="maxLength"/> is above 0, a text of at most that length.
/// </summary>
public sealed record ProgressKey(string name, int min, int max, int maxLength = 0)
{
    public bool isText => maxLength > 0;

    public static ProgressKey number(string name, int min, int max) => new(name, min, max);

    public static ProgressKey text(string name, int maxLength) => new(name, 0, 0, maxLength);
}
