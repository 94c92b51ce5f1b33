namespace Vorgel.Server.Commands;

/// <summary>`seed`: loads the ghost opponents into the database.</summary>
public static class SeedCommand
{
    public static Task<int> run(string[] args)
    {
        Console.Error.WriteLine("seed: ghost opponents are not part of this build yet");
        return Task.FromResult(2);
    }
}
