/*
 * Times single steps of one GameRuntime that Setup creates and fills through the scene builder
 * Build. Nothing is reset between measured steps, so the world has to stay equally busy however
 * long the run lasts: the calls repeat, and Spinner sends a body that leaves on the right back to
 * the left edge. Setup counts the world against the constants, so a change in Build must keep both
 * in agreement.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vorgel.Engine;
using Vorgel.Engine.Audio;
using Vorgel.Engine.Content;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Net;
using Vorgel.Engine.Physics;
using Vorgel.Engine.Storage;

namespace Vorgel.Bench;

/// <summary>
/// One engine frame of a busy scene: 200 drawn objects with per-frame code, 50 trigger circles (half of them
/// moving) and 100 repeating calls, on in-memory devices.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class EngineFrameBenchmark
{
    private const int Objects = 200;
    private const int Colliders = 50;
    private const int RepeatingCalls = 100;
    private const float Frame = 1f / 60f;

    private GameRuntime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        var sprites = new DictionarySpriteCatalog();
        sprites.Add("block", Vector2.One);
        _runtime = new GameRuntime(new RuntimeDevices
        {
            input = new ScriptedInput(),
            audio = new NullAudioDevice(),
            http = new FakeHttpTransport(),
            store = new MemoryKeyValueStore(),
            platform = new TestPlatform(),
            random = new SeededRandom(42),
            log = new MemoryLogSink(),
            calendar = new ManualCalendar(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
            sprites = sprites,
            texts = new DictionaryTextResources(),
        });
        _runtime.RegisterScene(new Scene("bench", Build));
        _runtime.LoadSceneNow("bench");
        // Ten steps, a sixth of a second of game time, run before the counts are checked and
        // before any step is measured.
        for (int i = 0; i < 10; i++) _runtime.Step(Frame);
        // A world that lost part of its load would measure nothing useful.
        if (_runtime.objects.Count != Objects || _runtime.physics.colliders.Count != Colliders
            || _runtime.physics.bodies.Count != Colliders / 2 || _runtime.scheduler.Count != RepeatingCalls)
            throw new InvalidOperationException("the benchmark world is not what it should be");
    }

    private static void Build(SceneContext ctx)
    {
        for (int i = 0; i < Objects; i++)
        {
            // Twenty objects per row, 0.8 apart: x runs from -8 to 7.2 and y from -4 to 3.2, so i
            // = 25 lands at (-4, -3.2).
            var go = new GameObject($"thing{i}")
            {
                At = new Vector3(-Spinner.HalfField + i % 20 * 0.8f, -4f + i / 20 * 0.8f, 0),
                Components =
                {
                    new SpriteRenderer { spriteName = "block", sortingOrder = i % 3 },
                    new Spinner { degreesPerSecond = 30 + i },
                },
            };
            // Every fourth object gets a collider: i = 0, 4 up to 196 makes exactly 50.
            if (i % 4 == 0 && i / 4 < Colliders)
            {
                go.AddComponent(new CircleCollider2D { radius = 0.3f });
                // Even i / 4 gives i = 0, 8 up to 192, the 25 bodies Setup expects. The speed is 1
                // to 2.5 and always to the right, the only side where Spinner wraps.
                if (i / 4 % 2 == 0) go.AddComponent(new Rigidbody2D { velocity = new Vector2(1f + i % 7 * 0.25f, 0) });
            }
            if (i < RepeatingCalls)
            {
                var pulse = go.AddComponent(new Pulse());
                float interval = 0.05f + i % 10 * 0.1f;
                ctx.Add(go);
                pulse.InvokeRepeating(nameof(Pulse.Beat), i % 5 * 0.1f, interval);
                // The object was already added above, ahead of scheduling its call; going on would
                // add it a second time.
                continue;
            }
            ctx.Add(go);
        }
    }

    [Benchmark]
    public void Step() => _runtime.Step(Frame);
}
