using Vorgel.Server.Battles;
using Vorgel.Server.Hosting;

namespace Vorgel.Server.Commands;

/// <summary>`seed`: loads the ghost opponents into the database; a second run adds nothing.</summary>
public static class SeedCommand
{
    public static async Task<int> run(string[] args, Vorgel.Shared.Verification.IReplayVerifier? verifier = null)
    {
        await using var server = await GameServer.prepare(new ServerLaunch { args = args, quiet = true, verifier = verifier });
        int added = await server.services.GetRequiredService<GhostSeeder>().seed();
        Console.WriteLine($"Loaded {added} new ghost replays ({GhostSeeder.shipped.Count} shipped).");
        return 0;
    }
}
