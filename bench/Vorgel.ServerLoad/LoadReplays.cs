using Vorgel.Shared.Replays;

namespace Vorgel.ServerLoad;

/// <summary>Replays a stage's rules accept: a game that gains up to 150 dollars at a time, once a second or so.</summary>
public static class LoadReplays
{
    public static string make(int dollars, Random random)
    {
        var writer = new ReplayWriter();
        writer.add(0, 0, 40);
        float t = 0;
        for (int d = 0; d < dollars;)
        {
            d = Math.Min(dollars, d + 50 + random.Next(100));
            t += 0.5f + random.Next(10) / 10f;
            writer.add(t, d, 40);
        }
        return writer.end(t + 1);
    }
}
