using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Vorgel.Engine;
using Vorgel.Engine.Audio;
using Vorgel.Engine.Content;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Net;
using Vorgel.Engine.Storage;
using Vorgel.Game.Play;
using Vorgel.Game.Scenes;
using Vorgel.Game.Screens.Battle;
using Vorgel.Game.Services.Online;
using Vorgel.Game;

namespace Vorgel.Bench;

/// <summary>
/// One frame of a running stage on an empty field, in Battle (score bar shown, an opponent's replay of one entry
/// every 0.3 s playing into it) and in Challenge (the same recorder with the bar hidden). The difference in time
/// and allocation is what the recorder's playback and the score bar cost per frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class BattleFrameBenchmark
{
    private const float Frame = 1f / 60f;
    private const int Stage = 5;
    private const string Server = "http://127.0.0.1:5999/";

    [Params("Battle", "Challenge")]
    public string mode = "Battle";

    private GameRuntime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        var texts = new DictionaryTextResources();
        texts.Add("challenge/" + Stage, "bg1|{\"earningRequired\":600,\"timerVal\":1000000}");
        var http = new FakeHttpTransport();
        http.Respond(Server + "getrecord/", 200, record());
        _runtime = new GameRuntime(new RuntimeDevices
        {
            input = new ScriptedInput(),
            audio = new NullAudioDevice(),
            http = http,
            store = new MemoryKeyValueStore(),
            platform = new TestPlatform(),
            random = new SeededRandom(42),
            log = new MemoryLogSink(),
            calendar = new ManualCalendar(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
            sprites = new DictionarySpriteCatalog(),
            texts = texts,
        });
        GameRuntime.Current = _runtime;
        GameSetup.Register(_runtime, new GameLaunchOptions { server = new FixedServer(Server) });
        _runtime.RegisterScene(new Scene("boot", _ => { }));
        _runtime.LoadSceneNow("boot");
        PlayerPrefs.SetInt("account_logined", 1);
        PlayerPrefs.SetString("u_user_id", "r1_bench");
        Config.maxLevel = Stage;
        for (int i = 0; i < 5; i++) _runtime.Step(Frame);
        AccountManager.instance!.sendBattleRequest();
        for (int i = 0; i < 5; i++) _runtime.Step(Frame);
        if (AccountManager.instance.getOpponentInfo().replay_data.Length == 0) throw new InvalidOperationException("no opponent");
        if (mode == "Battle") Config.setBattleMode();
        else Config.setChallengeMode();
        Config.setCurrentLevel(Stage);
        _runtime.LoadSceneNow(ChallengeScene.NAME);
        for (int i = 0; i < 60 * 8; i++) _runtime.Step(Frame);
        // Challenge waits for its play button; Battle's start panel has counted down and pressed it.
        if (mode == "Challenge") GameManager.instance!._initGame();
        for (int i = 0; i < 60; i++) _runtime.Step(Frame);
        if (!Component.Exists(GameRecorder.instance) || GameRecorder.instance!.recordedData.Length == 0)
            throw new InvalidOperationException("the stage is not playing");
        if (mode == "Battle" && BattleUI.instance?.opponentDollar == 0) throw new InvalidOperationException("no playback");
    }

    /// <summary>An opponent who gains 5 dollars every 0.3 s for an hour.</summary>
    private static string record()
    {
        var replay = new StringBuilder("0.0,0,10");
        for (int i = 1; i < 1900; i++) replay.Append(CultureInfo.InvariantCulture, $"|{i * 0.3f:0.0},{i * 5},10");
        replay.Append("|3600.0,END,END");
        return "{\"errorcode\":1,\"data\":{\"record_id\":\"r\",\"replay_data\":\"" + replay + "\",\"user_id\":\"g\",\"chall_index\":\"" + Stage
            + "\",\"username\":\"ghost\",\"avatar_url\":\"0\",\"user_exp\":0}}";
    }

    [Benchmark]
    public void frame()
    {
        GameRuntime.Current = _runtime;
        _runtime.Step(Frame);
    }

    private sealed class FixedServer(string url) : IServerLocator
    {
        public string? runningUrl => url;
        public string ensureUrl() => url;
    }
}
