using Vorgel.Shared.Replays;
using Vorgel.Shared.Verification;

namespace Vorgel.Server.Tests.Fixtures;

/// <summary>
/// A stand-in for the stage's play with a rule a test can follow: every shot pays 100 dollars and every dynamite
/// stick 1, each at its tick; rubies stay as they started. The shipped ghosts' inputs play their replays, so
/// seeding them costs nothing. <see cref="hold"/> keeps every re-play running until released (or cancelled), to
/// fill the pool.
/// </summary>
public sealed class FakeVerifier : IReplayVerifier
{
    public const int SHOT_PAYS = 100;

    private static readonly Lazy<Dictionary<string, Replay>> Ghosts = new(() => Vorgel.Server.Battles.GhostSeeder.shipped
        .Where(g => g.inputs != null).GroupBy(g => g.inputs!).ToDictionary(g => g.Key, g => ReplayString.tryParse(g.First().replay, out _)!));

    private readonly ManualResetEventSlim _released = new(true);
    private int _running;

    public int calls;

    public int running => Volatile.Read(ref _running);

    public void hold() => _released.Reset();

    public void release() => _released.Set();

    public VerifiedReplay verify(ReplayInputs inputs, CancellationToken cancel)
    {
        Interlocked.Increment(ref calls);
        Interlocked.Increment(ref _running);
        try
        {
            _released.Wait(cancel);
            if (Ghosts.Value.TryGetValue(ReplayInputsText.write(inputs), out var ghost))
                return new VerifiedReplay(ghost.finalDollars, ghost.entries, (int)MathF.Round(ghost.endTime * ReplayInputs.TICKS_PER_SECOND));
            var timeline = new List<ReplayEntry> { new(0, 0, inputs.start.rubies) };
            int dollars = 0;
            foreach (var a in inputs.actions)
            {
                int pays = a.kind switch { ReplayActionKind.Shot => SHOT_PAYS, ReplayActionKind.Dynamite => 1, _ => 0 };
                if (pays == 0) continue;
                dollars += pays;
                timeline.Add(new ReplayEntry(a.tick / (float)ReplayInputs.TICKS_PER_SECOND, dollars, inputs.start.rubies));
            }
            return new VerifiedReplay(dollars, timeline, inputs.ticks);
        }
        finally
        {
            Interlocked.Decrement(ref _running);
        }
    }

    /// <summary>
    /// Inputs that the rule above pays <paramref name="dollars"/> for on the stage and seed, and the replay string
    /// the game writes for them: shots a second apart, then single dollars a tenth of a second apart, with the
    /// stage's own items unless <paramref name="boosts"/> says otherwise.
    /// </summary>
    public static (string inputs, string replay, float seconds) honest(int stage, long seed, int dollars, int rubies = 12, ReplayBoosts? boosts = null)
    {
        var actions = new List<ReplayAction>();
        int tick = 0;
        for (int i = 0; i < dollars / SHOT_PAYS; i++) actions.Add(new ReplayAction(tick += 60, ReplayActionKind.Shot));
        for (int i = 0; i < dollars % SHOT_PAYS; i++) actions.Add(new ReplayAction(tick += 6, ReplayActionKind.Dynamite));
        var inputs = new ReplayInputs(ReplayInputs.VERSION, stage, seed, new ReplayStart(boosts ?? Vorgel.Server.Battles.StageRules.of(stage)!.boosts, 0, 0, 0, 0, rubies), actions, tick + 90);
        var played = new FakeVerifier().verify(inputs, CancellationToken.None);
        return (ReplayInputsText.write(inputs), played.replayString, played.endTime);
    }
}
