using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Content;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Hosting;
using Vorgel.Game.Play.Bot;
using Vorgel.Game.Play;
using Vorgel.Game.Scenes;
using Vorgel.Game;

namespace Vorgel.Levels.Checking;

/// <summary>
/// Plays one stage headless with the game's own scenes and shipped layouts, the bot pressing space through the
/// host, and reports what it earned. Each call runs its own headless game.
/// </summary>
public static class BotStageRunner
{
    private const string Nothing = "nothing";
    /// <summary>Ends a stage that somehow never ends (the longest stage runs 105 s with extra time).</summary>
    private const int FRAME_LIMIT = 130 * 60;

    /// <param name="texts">Layout texts to play instead of the shipped ones (by resource path), for tests.</param>
    /// <param name="trace">Told of every shot and of what is left at the end, when given.</param>
    /// <param name="run">Seed, skill and mode of the run; the plain check's when null.</param>
    public static LevelOutcome play(string mode, int level, IReadOnlyDictionary<string, string>? texts = null, Action<string>? trace = null,
        BotRun? run = null)
    {
        run ??= BotRun.check;
        var watch = Stopwatch.StartNew();
        ITextResources shipped = new ShippedTexts();
        using var host = HeadlessHost.Start(register, Nothing, new HeadlessOptions
        {
            sprites = new AnySpriteCatalog(),
            texts = texts == null ? shipped : new OverridingTexts(texts, shipped),
            seed = run.seed,
        });
        GameRuntime.Current = host.runtime;

        int carried = 0, increment;
        if (mode == StageMode.CLASSIC)
        {
            Config.setClassicMode();
            carried = level == 1 ? 0 : Config.getTargetDollar(level - 1);
            Config.setCurrentLevel(level);
            Config.setCurrentDollar(carried);
            increment = Config.getTargetDollar(level) - carried;
            host.runtime.LoadSceneNow(ClassicScene.NAME);
            host.StepFrame();
        }
        else if (run.battle)
        {
            // A battle plays the stage with its own items and starts itself after the countdown.
            Config.setBattleMode();
            Config.maxLevel = StageMode.levelCount(StageMode.CHALLENGE);
            Config.setRuby(run.rubies);
            Config.setCurrentLevel(level);
            host.runtime.LoadSceneNow(ChallengeScene.NAME);
            host.StepFrame();
            increment = ChallengeSetting.instance?.earningRequired ?? 0;
        }
        else
        {
            Config.setChallengeMode();
            // Past the first stages, so no tutorial hint pauses the play.
            Config.maxLevel = StageMode.levelCount(StageMode.CHALLENGE);
            Config.setCurrentLevel(level);
            host.runtime.LoadSceneNow(ChallengeScene.NAME);
            host.StepFrame();
            increment = ChallengeSetting.instance?.earningRequired ?? 0;
            if (!host.ClickButton("playButton")) throw new InvalidOperationException($"challenge {level}: no play button");
        }

        // The pointer rests in the field, below the line above which presses never shoot.
        host.MovePointerToWorld(Vector2.Zero);
        var bot = new StageBot(host.frameTime, run.handicap, run.handicap.aimNoiseFrames > 0 ? new SeededRandom(run.botSeed) : null);
        var gm = GameManager.instance ?? throw new InvalidOperationException("no controller");
        ShotPlan? inFlight = null;
        int offTarget = 0;
        for (int frame = 0; frame < FRAME_LIMIT && !gm.isEndedGame; frame++)
        {
            if (bot.shouldShoot())
            {
                inFlight = bot.lastShot!;
                trace?.Invoke(describeShot(frame, gm, inFlight));
                host.PressSpace();
            }
            else host.StepFrame();
            run.observer?.Invoke(gm);
            // On its way back the claw holds the object it hooked; anything else means the aim was off.
            if (inFlight != null && Pod.instance?.podState == PodState.REWIND)
            {
                if (Pod.instance.hookedObject != inFlight.target.gameObject.transform)
                {
                    offTarget++;
                    trace?.Invoke($"  missed: hooked {Pod.instance.hookedObject?.gameObject.name ?? "nothing"}");
                }
                inFlight = null;
            }
        }
        if (trace != null)
        {
            foreach (var t in FieldReader.targets(gm)) trace($"  left {t.gameObject.name} at ({t.position.X:0.00}, {t.position.Y:0.00}) worth {t.value:0}");
        }
        int earned = gm.getCurrentDollar() - carried;
        return new LevelOutcome(mode, level, earned, increment, bot.shots, offTarget, watch.Elapsed.TotalSeconds);
    }

    private static string describeShot(int frame, GameManager gm, ShotPlan shot) => string.Create(CultureInfo.InvariantCulture,
        $"frame {frame,5} ${gm.getCurrentDollar(),6} {gm.getRemainTimeSeconds(),3}s shoot {shot.angle,7:0.00}° at {shot.target.gameObject.name} " +
        $"({shot.target.position.X:0.00}, {shot.target.position.Y:0.00}) worth {shot.target.value:0}, back in {shot.arrivalFrame} frames, {shot.dollarsPerSecond:0}/s");

    private static void register(GameRuntime runtime)
    {
        runtime.RegisterScene(new Scene(Nothing, _ => { }));
        runtime.RegisterScene(ClassicScene.create());
        runtime.RegisterScene(ChallengeScene.create());
    }

    private sealed class OverridingTexts(IReadOnlyDictionary<string, string> own, ITextResources fallback) : ITextResources
    {
        public string? Load(string path) => own.TryGetValue(path, out var text) ? text : fallback.Load(path);
    }
}
