namespace Vorgel.Server.Accounts;

/// <summary>Avatar references the server accepts: "0" (none) or the number of a built-in picture, 1 or 2 digits.</summary>
public static class Avatars
{
    public static bool isBuiltIn(string reference) =>
        reference.Length is 1 or 2 && reference.All(char.IsAsciiDigit);
}
