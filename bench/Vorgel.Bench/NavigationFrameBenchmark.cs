/*
 * Times steps of a screen built once in Setup, where Tab brings up the keyboard focus that both
 * benchmarks depend on. The runtime reads the same ScriptedInput that Moving presses keys on, so a
 * key pressed just before a step is handled within that measured step. Idle presses nothing, and
 * as the baseline it shows what moving the focus adds. Screen and focus carry over from one step
 * to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vorgel.Engine;
using Vorgel.Engine.Audio;
using Vorgel.Engine.Content;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Net;
using Vorgel.Engine.Storage;
using Vorgel.Engine.UI;

namespace Vorgel.Bench;

/// <summary>
/// One engine frame of a map-like screen with the keyboard focus shown: a scroll strip of 100 buttons and 20
/// buttons around it. <see cref="Idle"/> has the focus resting; <see cref="Moving"/> presses an arrow every frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class NavigationFrameBenchmark
{
    private const int StripButtons = 100;
    private const int OtherButtons = 20;
    private const float Frame = 1f / 60f;

    private GameRuntime _runtime = null!;
    /// <summary>
    /// Kept in a field because Setup hands this instance to the runtime and Moving needs it again.
    /// </summary>
    private readonly ScriptedInput _input = new();
    private bool _right = true;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new RuntimeDevices
        {
            input = _input,
            audio = new NullAudioDevice(),
            http = new FakeHttpTransport(),
            store = new MemoryKeyValueStore(),
            platform = new TestPlatform(),
            random = new SeededRandom(42),
            log = new MemoryLogSink(),
            calendar = new ManualCalendar(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
            sprites = new DictionarySpriteCatalog(),
            texts = new DictionaryTextResources(),
        }) { screenSize = new Vector2(1280, 800) };
        _runtime.RegisterScene(new Scene("bench", Build));
        _runtime.LoadSceneNow("bench");
        _input.PressKey(KeyCode.Tab);
        for (int i = 0; i < 10; i++) _runtime.Step(Frame);
        // Both strip and outer buttons must count as focusable, 120 in all, though most of the
        // strip lies beyond the 1280 wide screen.
        if (!_runtime.ui.navigation.focusVisible || _runtime.ui.navigation.FocusableControls().Count != StripButtons + OtherButtons)
            throw new InvalidOperationException("the benchmark screen is not what it should be");
    }

    /// <summary>
    /// Inside the initializer new Button() means the UI component, not this method of the same
    /// name.
    /// </summary>
    private static GameObject Button(string name, Vector2 anchor, Vector2 at) => new(name)
    {
        rect = { anchor = anchor, anchoredPosition = at, sizeDelta = new(60, 40) },
        Components = { new Image(), new Button() },
    };

    private static void Build(SceneContext ctx)
    {
        // Anchored to the left edge at full height and 10000 wide, 100 for each strip button.
        var content = new GameObject("content")
        {
            rect = { anchorMin = Vector2.Zero, anchorMax = new Vector2(0, 1), pivot = new Vector2(0, 0.5f), sizeDelta = new(StripButtons * 100, 0) },
        };
        // Buttons sit at x = 50, 150 up to 9950, and the sine shifts each by up to 80 up or down,
        // so neighbours are not in one straight row.
        for (int i = 0; i < StripButtons; i++)
            content.Children.Add(Button("stage" + i, new Vector2(0, 0.5f), new(50 + i * 100, 80 * MathF.Sin(i))));
        // The content is both a child of the strip and the rect its ScrollRect scrolls, so it has
        // to exist first.
        var strip = new GameObject("strip")
        {
            rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = new(0, -80) },
            Components = { new Image { color = Color.clear }, new ScrollRect { content = content.rect } },
            Children = { content },
        };
        var canvas = new GameObject("canvas") { Components = { new Canvas() }, Children = { strip } };
        // The anchors step along the top edge by a twentieth of its width, from 0 to 0.95.
        for (int i = 0; i < OtherButtons; i++)
            canvas.Children.Add(Button("other" + i, new Vector2(i / (float)OtherButtons, 1), new(20, -20)));
        ctx.Add(canvas);
    }

    [Benchmark(Baseline = true)]
    public void Idle() => _runtime.Step(Frame);

    [Benchmark]
    public void Moving()
    {
        // Flips before use, so the first press is Left and the next Right. Alternating keeps the
        // focus from travelling on to the end of the strip during a long run.
        _right = !_right;
        _input.PressKey(_right ? KeyCode.Right : KeyCode.Left);
        _runtime.Step(Frame);
    }
}
