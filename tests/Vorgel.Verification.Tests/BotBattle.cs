using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Hosting;
using Vorgel.Game;
using Vorgel.Game.Play;
using Vorgel.Game.Play.Bot;
using Vorgel.Game.Scenes;
using Vorgel.Game.Services.Online;
using Vorgel.Game.State.Store;
using Vorgel.Shared.Layouts;
using Vorgel.Shared.Replays;

namespace Vorgel.Verification.Tests;

/// <summary>What a battle left: the replay string the game wrote and the inputs it recorded.</summary>
public sealed record PlayedBattle(string replay, ReplayInputs inputs);

/// <summary>
/// Battles in the real play scene on a headless host: played by the handicapped bot pressing space, or re-played
/// from recorded actions. Frames are stepped as a desktop would at the given rate, with any frame's length
/// changed where asked.
/// </summary>
public static class BotBattle
{
    private const int FRAME_LIMIT = 200 * 144;
    private const string Nothing = "nothing";

    public sealed record Options
    {
        public int stage { get; init; } = 5;
        public int framesPerSecond { get; init; } = 60;
        /// <summary>Frame number to its length in seconds, for stalls.</summary>
        public IReadOnlyDictionary<int, float> longFrames { get; init; } = new Dictionary<int, float>();
        public Vector2 screenSize { get; init; } = new(1280, 720);
        public int rubies { get; init; } = 40;
        public int dynamite { get; init; } = 2;
        /// <summary>Charges of each skill at the start.</summary>
        public int charges { get; init; } = 2;
        public ulong botSeed { get; init; } = 11;
        /// <summary>Called before every frame with the host and the frame number; a test presses its own keys here.</summary>
        public Action<HeadlessHost, int>? beforeFrame { get; init; }
    }

    /// <summary>The bot plays the stage; returns what the game recorded.</summary>
    public static PlayedBattle play(Options o) => run(o, script: null);

    /// <summary>The stage re-played from <paramref name="actions"/> on a host stepped as <paramref name="o"/> says.</summary>
    public static PlayedBattle replay(Options o, IReadOnlyList<ReplayAction> actions) => run(o, actions);

    private static PlayedBattle run(Options o, IReadOnlyList<ReplayAction>? script)
    {
        using var host = HeadlessHost.Start(rt =>
        {
            rt.RegisterScene(new Scene(Nothing, _ => { }));
            rt.RegisterScene(ChallengeScene.create());
        }, Nothing, new HeadlessOptions
        {
            framesPerSecond = o.framesPerSecond,
            screenSize = o.screenSize,
            texts = new ShippedTexts(),
            sprites = new UnitSprites(),
            seed = 99,
        });
        GameRuntime.Current = host.runtime;
        Config.setBattleMode();
        Config.maxLevel = StageResources.challengeStageCount;
        Config.setCurrentLevel(o.stage);
        Config.setRuby(o.rubies);
        Config.setItemQuantityBomb(o.dynamite);
        Config.skillRockAmount = o.charges;
        Config.skillGoldAmount = o.charges;
        Config.skillDiamondAmount = o.charges;
        host.runtime.LoadSceneNow(ChallengeScene.NAME);
        if (script != null) StageActions.instance!.play(script);
        host.MovePointerToWorld(Vector2.Zero);
        var bot = script == null ? new StageBot(1f / 60, BotHandicap.levels[1].handicap, new SeededRandom(o.botSeed)) : null;
        var recorder = GameRecorder.instance!;
        for (int frame = 0; frame < FRAME_LIMIT && recorder.recordedInputs == null; frame++)
        {
            GameRuntime.Current = host.runtime;
            o.beforeFrame?.Invoke(host, frame);
            if (bot != null && bot.shouldShoot()) host.input.PressKey(KeyCode.Space);
            float seconds = o.longFrames.TryGetValue(frame, out float s) ? s : host.frameTime;
            host.calendar.Advance(seconds);
            host.runtime.Step(seconds);
            if (host.errors.Count > 0) throw new InvalidOperationException(string.Join("\n", host.errors));
        }
        return new PlayedBattle(recorder.recordedData, recorder.recordedInputs ?? throw new InvalidOperationException("the battle did not end"));
    }

    public sealed class UnitSprites : ISpriteCatalog
    {
        public bool TryGet(string name, out Vector2 size, out Vector2 pivot)
        {
            size = Vector2.One;
            pivot = new Vector2(0.5f, 0.5f);
            return true;
        }
    }
}
