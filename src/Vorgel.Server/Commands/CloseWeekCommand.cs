namespace Vorgel.Server.Commands;

/// <summary>`close-week`: closes the running week now and prints what it did.</summary>
public static class CloseWeekCommand
{
    public static Task<int> run(string[] args)
    {
        Console.Error.WriteLine("close-week: weekly cups are not part of this build yet");
        return Task.FromResult(2);
    }
}
