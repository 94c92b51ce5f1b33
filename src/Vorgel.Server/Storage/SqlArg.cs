namespace Vorgel.Server.Storage;

/// <summary>One named parameter of a command ("@name" in the SQL text).</summary>
public readonly record struct SqlArg(string name, object? value)
{
    public static implicit operator SqlArg((string name, object? value) pair) => new(pair.name, pair.value);
}
