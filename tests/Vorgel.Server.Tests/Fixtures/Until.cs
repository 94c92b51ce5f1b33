namespace Vorgel.Server.Tests.Fixtures;

public static class Until
{
    /// <summary>Waits until <paramref name="condition"/> holds, yielding between looks; fails after 30 s.</summary>
    public static async Task true_(Func<bool> condition)
    {
        var giveUp = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (!condition())
        {
            if (DateTime.UtcNow > giveUp) Assert.Fail("the condition never held");
            await Task.Delay(5);
        }
    }
}
