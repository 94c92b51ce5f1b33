using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Vorgel.Desktop.Input;
using Vorgel.Desktop.Rendering;
using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Game;
using Vorgel.Game.State;
using Vorgel.Game.Walk;

namespace Vorgel.Desktop.Hosting;

/// <summary>The game in a Raylib window: real devices, a 60 Hz loop, the world and the canvas drawn on top.</summary>
internal sealed class DesktopHost
{
    private const float FixedStep = 1f / 60f;
    private readonly DesktopOptions _options;
    private bool _quitRequested;

    public DesktopHost(DesktopOptions options) => _options = options;

    public int Run()
    {
        foreach (string notice in _options.notices) Console.Error.WriteLine(notice);
        if (StartupChecks.DataFolder(_options.dataDir, out string dataDir) is { } dataProblem)
        {
            Console.Error.WriteLine(dataProblem);
            return 6;
        }
        if (_options.screenshotFile != null && StartupChecks.ScreenshotTarget(_options.screenshotFile) is { } shotProblem)
        {
            Console.Error.WriteLine(shotProblem);
            return 5;
        }
        if (DisplayProbe.Check() is { } displayProblem)
        {
            Console.Error.WriteLine(displayProblem);
            return 3;
        }

        var window = WindowSettings.Load(dataDir);
        int width = _options.width ?? window.width, height = _options.height ?? window.height;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: sprites and texts arrive anti-aliased, and MSAA costs ~40 MB under software GL.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "Vorgel");
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Vorgel could not open its window (no usable OpenGL display).");
            return 3;
        }
        FitToDriver(width, height);
        WindowIcon.Set();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        bool bench = _options.benchFrames.HasValue || _options.benchWalk.HasValue;
        var walkInput = _options.walkDir != null ? new ScriptedInput() : null;
        bool scripted = bench || walkInput != null || _options.screenshotFile != null;
        Raylib.SetTargetFPS(bench || walkInput != null ? 0 : 60);

        using var server = new DesktopServerLocator(_options.serverUrl, dataDir, warning => Console.Error.WriteLine(warning));
        DesktopDevices devices;
        try
        {
            IInputDevice? input = walkInput;
            if (input == null && (_options.keys.Count > 0 || _options.buttons.Count > 0))
                input = new ScheduledKeys(new RaylibGamepadInput(new RaylibInput(RaylibInput.OpenButtonEvents())), _options.keys, _options.buttons,
                    () => _runtime?.clock.unscaledTime ?? 0);
            devices = DesktopDevices.Create(dataDir, () => _quitRequested = true, server.isLoopback, input);
        }
        catch (FileNotFoundException e)
        {
            Console.Error.WriteLine($"Vorgel is missing a file it needs: {e.FileName ?? e.Message}");
            Raylib.CloseWindow();
            return 4;
        }

        var runtime = _runtime = new GameRuntime(devices.runtimeDevices) { screenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) };
        var renderer = devices.renderer;
        string? language = _options.language;
        if (language != null && !LanguageCatalog.hasTable(language))
        {
            Console.Error.WriteLine($"--lang {language}: no such language (one of {string.Join(", ", LanguageCatalog.codes)}); using English");
            language = LanguageCatalog.englishCode;
        }
        GameSetup.Register(runtime, new GameLaunchOptions { language = language, serverUrl = _options.serverUrl, server = server, debug = _options.debug });
        string firstScene = _options.scene ?? GameSetup.FirstScene;
        if (!runtime.HasScene(firstScene))
        {
            Console.Error.WriteLine($"no scene named '{firstScene}'; scenes: {string.Join(", ", runtime.sceneNames)}");
            Raylib.CloseWindow();
            return 2;
        }
        if (_options.scene != null) GameSetup.PrepareDirectStart(firstScene);
        bool sceneChanged = false;
        runtime.sceneLoaded += _ => sceneChanged = true;
        runtime.LoadSceneNow(firstScene);
        var benchWalk = _options.benchWalk is { } perScene ? new BenchWalk(perScene) : null;
        var walk = walkInput != null ? new SceneWalk(runtime, walkInput, FixedStep) : null;
        if (_options.walkDir != null) Directory.CreateDirectory(_options.walkDir);

        _pendingClicks.AddRange(_options.clicks.OrderBy(c => c.at));
        var stats = new FrameStats();
        var frameTimer = new Stopwatch();
        double elapsed = 0;
        bool focused = true;
        int exitCode = 0;
        int frame = 0;

        while (!_quitRequested && !Raylib.WindowShouldClose())
        {
            frameTimer.Restart();
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            bool nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused && !scripted)
            {
                focused = nowFocused;
                runtime.SetApplicationPaused(!nowFocused);
            }
            runtime.screenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

            if (walk != null)
            {
                devices.AwaitAnswers();
                walk.BeforeFrame();
                if (walk.finished)
                {
                    // What the screen showed when a step gave up.
                    if (walk.failure != null) Screenshot.Save(System.IO.Path.Combine(_options.walkDir!, "failed.png"));
                    break;
                }
            }
            float dt = scripted ? FixedStep : Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f);
            runtime.Step(dt);
            elapsed += dt;
            double waited = 0;
            if (sceneChanged)
            {
                // A new scene fills itself in its first frame (a stage lays out its field on start), so that
                // frame runs before anything is drawn, and what it will show is rasterised ahead.
                sceneChanged = false;
                if (walk != null) devices.AwaitAnswers();
                var clock = Stopwatch.StartNew();
                runtime.Step(dt);
                elapsed += dt;
                waited = clock.Elapsed.TotalMilliseconds + TexturesAhead(runtime, renderer);
                benchWalk?.Waited(waited);
            }
            pressDueClicks(runtime, elapsed);

            Raylib.BeginDrawing();
            renderer.Draw(runtime);
            Raylib.EndDrawing();
            frame++;
            if (bench) stats.FirstFrameShown();
            if (walk?.justPassed is { } step) Screenshot.Save(System.IO.Path.Combine(_options.walkDir!, step + ".png"));

            if (bench)
            {
                // The wait behind the loading picture is not a frame: nothing new is shown meanwhile.
                double frameMs = frameTimer.Elapsed.TotalMilliseconds - waited;
                stats.Add(frameMs);
                benchWalk?.Frame(runtime, frameMs);
                if (frame >= _options.benchFrames || benchWalk is { done: true }) break;
            }
            if (_options.screenshotFile != null && elapsed >= _options.screenshotAfter)
            {
                exitCode = Screenshot.Save(_options.screenshotFile) ? 0 : 5;
                if (exitCode == 0) Console.WriteLine($"screenshot of scene {runtime.activeSceneName}: {Path.GetFullPath(_options.screenshotFile)}");
                break;
            }
        }

        runtime.Shutdown();
        if (benchWalk != null) Console.WriteLine(benchWalk.Report());
        if (walk != null)
        {
            Console.WriteLine($"walk: {string.Join(", ", walk.passed)}");
            if (walk.failure != null || !walk.finished)
            {
                Console.Error.WriteLine($"the walk failed: {walk.failure ?? "the window closed first"}");
                exitCode = 7;
            }
        }
        if (bench) Console.WriteLine(stats.Report($"{runtime.activeSceneName} {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}") + " " + renderer.CacheReport());
        if (_options.width == null && !scripted && !Raylib.IsWindowFullscreen())
            new WindowSettings { width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight() }.Save(dataDir);
        devices.Dispose();
        Raylib.CloseWindow();
        return exitCode;
    }

    /// <summary>
    /// A scene was just loaded: its sprites and texts are rasterised on worker threads and uploaded while the
    /// last picture (the loading screen) stays up. Returns the milliseconds it took.
    /// </summary>
    private static double TexturesAhead(GameRuntime runtime, DesktopRenderer renderer)
    {
        var clock = Stopwatch.StartNew();
        // The scene left behind is garbage now; while the workers draw, its memory goes back to the system.
        renderer.Prepare(runtime, whileWorking: () => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true));
        return clock.Elapsed.TotalMilliseconds;
    }

    private readonly List<(string name, float at)> _pendingClicks = new();
    private GameRuntime? _runtime;

    private void pressDueClicks(GameRuntime runtime, double elapsed)
    {
        while (_pendingClicks.Count > 0 && _pendingClicks[0].at <= elapsed)
        {
            string name = _pendingClicks[0].name;
            _pendingClicks.RemoveAt(0);
            if (!runtime.ui.ClickByName(name)) Console.Error.WriteLine($"--click: no button '{name}' to press");
        }
    }

    /// <summary>Shrinks a window the GL driver could not draw into one texture, and says so.</summary>
    private static void FitToDriver(int width, int height)
    {
        if (GlLimits.MaxTextureSize() is not { } max || (width <= max && height <= max)) return;
        int w = Math.Min(width, max), h = Math.Min(height, max);
        Console.Error.WriteLine($"the GL driver draws at most {max}x{max}; the window is {w}x{h} instead of {width}x{height}");
        Raylib.SetWindowSize(w, h);
    }
}
