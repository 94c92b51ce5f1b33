using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Vorgel.Desktop.Input;
using Vorgel.Desktop.Rendering;
using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Walk;
using Vorgel.Game;

namespace Vorgel.Desktop.Hosting;

/// <summary>The game in a Raylib window: real devices, a 60 Hz loop, the world and the canvas drawn on top.</summary>
internal sealed class DesktopHost
{
    private const float FixedStep = 1f / 60f;
    private const int MaxTicksPerFrame = 8;
    private readonly DesktopOptions _options;
    private bool _quitRequested;
    // Set when a scene was loaded: its first frame is stepped and its art rasterised before it is drawn.
    private bool _sceneChanged;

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
        var (width, height) = WindowFit.ForThisScreen(_options.width ?? window.width, _options.height ?? window.height);
        bool bench = _options.benchFrames.HasValue || _options.benchWalk.HasValue;
        var walkInput = _options.walkDir != null ? new ScriptedInput() : null;
        bool scripted = bench || walkInput != null || _options.screenshotFile != null;

        var serverTime = scripted ? new ScriptedServerTime(DateTimeOffset.UtcNow) : null;
        using var server = new DesktopServerLocator(_options.serverUrl, dataDir, warning => Console.Error.WriteLine(warning), serverTime);
        using var windowInput = new WindowInput();
        IInputDevice input = (IInputDevice?)walkInput ?? (_options.keys.Count > 0 || _options.buttons.Count > 0
            ? new ScheduledKeys(windowInput, _options.keys, _options.buttons, () => _runtime?.clock.unscaledTime ?? 0)
            : windowInput);
        // Opening the window (the GL driver above all) is the longest part of the start. Nothing of the game needs
        // it until it draws, so the game, its first frame and that frame's art are made on workers meanwhile.
        var icon = Task.Run(WindowIcon.Draw);
        var firstFrame = Task.Run(() => MakeFirstFrame(dataDir, server, input, walkInput, new Vector2(width, height), scripted ? FixedStep : 0f));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: sprites and texts arrive anti-aliased, and MSAA costs ~40 MB under software GL.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "Vorgel");
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady())
        {
            // The game may be writing its first save meanwhile; it finishes before the process ends.
            FirstFrame? made = null;
            try { made = firstFrame.GetAwaiter().GetResult(); }
            catch (FileNotFoundException) { }
            made?.textures?.Dispose();
            made?.devices?.Dispose();
            Console.Error.WriteLine("Vorgel could not open its window (no usable OpenGL display).");
            return 3;
        }
        FitToDriver(width, height);
        WindowIcon.Set(icon.GetAwaiter().GetResult());
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        Raylib.SetTargetFPS(bench || walkInput != null ? 0 : 60);

        FirstFrame first;
        try
        {
            first = firstFrame.GetAwaiter().GetResult();
        }
        catch (FileNotFoundException e)
        {
            Console.Error.WriteLine($"Vorgel is missing a file it needs: {e.FileName ?? e.Message}");
            Raylib.CloseWindow();
            return 4;
        }
        var devices = first.devices;
        if (first.problem != null)
        {
            Console.Error.WriteLine(first.problem);
            devices.Dispose();
            Raylib.CloseWindow();
            return 2;
        }
        var runtime = first.runtime!;
        GameRuntime.Current = runtime;
        var renderer = devices.renderer;
        if (walkInput == null)
        {
            windowInput.Open();
            devices.runtimeDevices.log.Write(LogLevel.Info, $"primary button read from {windowInput.buttonSource}");
        }
        devices.StartOpeningAudio();
        var benchWalk = _options.benchWalk is { } perScene ? new BenchWalk(perScene) : null;
        var walk = first.walk;
        var hold = _options.holdSeconds is { } holdFor && (walk != null || benchWalk != null) ? new HeldMemory(holdFor) : null;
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
            double waited = 0;
            // The frame draws to the window's real size, also when the system changed it behind the library's back.
            WindowRealSize.Follow();
            if (frame == 0)
            {
                // The first frame's steps ran while the window opened; its art only waits to be uploaded.
                elapsed = first.elapsed;
                waited = ShowFirstFrame(first, renderer);
                benchWalk?.Waited(first.steppedMs + waited);
                if (walk is { finished: true }) break;
            }
            else
            {
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
                bool nowFocused = Raylib.IsWindowFocused();
                if (nowFocused != focused && !scripted)
                {
                    focused = nowFocused;
                    runtime.SetApplicationPaused(!nowFocused);
                }
                runtime.screenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

                if (walk is { finished: false })
                {
                    devices.AwaitAnswers();
                    walk.BeforeFrame();
                    if (walk.finished)
                    {
                        // What the screen showed when a step gave up.
                        if (walk.failure != null) Screenshot.Save(System.IO.Path.Combine(_options.walkDir!, "failed.png"));
                        // With --bench-frames the frames are counted from here on, in the scene the walk ended in.
                        if (walk.failure != null || (hold == null && !bench)) break;
                        if (hold != null) StartHolding(hold);
                    }
                }
                if (hold is { over: true }) break;
                // As many ticks as real time asks for: the game's outcome depends on ticks, never on this frame's length.
                float dt = scripted ? FixedStep : Math.Max(Raylib.GetFrameTime(), 0f);
                runtime.Step(dt);
                elapsed += dt;
                if (_sceneChanged)
                {
                    // A new scene fills itself in its first frame (a stage lays out its field on start), so that
                    // frame runs before anything is drawn, and what it will show is rasterised ahead.
                    _sceneChanged = false;
                    if (walk != null) devices.AwaitAnswers();
                    var clock = Stopwatch.StartNew();
                    runtime.Tick();
                    elapsed += FixedStep;
                    waited = clock.Elapsed.TotalMilliseconds + TexturesAhead(runtime, renderer);
                    benchWalk?.Waited(waited);
                }
            }
            serverTime?.playedTo(elapsed);
            pressDueClicks(runtime, elapsed);

            Raylib.BeginDrawing();
            renderer.Draw(runtime);
            Raylib.EndDrawing();
            frame++;
            if (bench) stats.FirstFrameShown();
            // The first picture is up: from the next frame on, sounds go to the device, which opened meanwhile
            // (if it is still opening, this frame waits for it, and counts the wait as its own).
            if (frame == 1) devices.AttachAudio();
            if (walk?.justPassed is { } step) Screenshot.Save(System.IO.Path.Combine(_options.walkDir!, step + ".png"));

            if (bench && hold is not { started: true } && walk is not { finished: false })
            {
                // The wait behind the loading picture is not a frame: nothing new is shown meanwhile.
                double frameMs = frameTimer.Elapsed.TotalMilliseconds - waited;
                stats.Add(frameMs);
                benchWalk?.Frame(runtime, frameMs);
                if (stats.Count >= _options.benchFrames) break;
                if (benchWalk is { done: true })
                {
                    if (hold == null) break;
                    StartHolding(hold);
                }
            }
            if (_options.screenshotFile != null && elapsed >= _options.screenshotAfter)
            {
                exitCode = Screenshot.Save(_options.screenshotFile) ? 0 : 5;
                if (exitCode == 0) Console.WriteLine($"screenshot of scene {runtime.activeSceneName}: {Path.GetFullPath(_options.screenshotFile)}");
                break;
            }
        }

        if (hold is { started: true }) Console.WriteLine(hold.Report(runtime.activeSceneName) + " " + renderer.CacheReport());
        first.textures?.Dispose();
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
    /// Worker, while the window opens: the devices, the game with its first scene stepped through the first
    /// frame (without input: there is no window to give any), and the rasterising of what that frame shows
    /// started. Touches neither the window nor GL; the host waits for it before it draws.
    /// </summary>
    private FirstFrame MakeFirstFrame(string dataDir, DesktopServerLocator server, IInputDevice input, ScriptedInput? walkInput, Vector2 size, float dt)
    {
        var devices = DesktopDevices.Create(dataDir, () => _quitRequested = true, server.isLoopback, input);
        var runtime = _runtime = new GameRuntime(devices.runtimeDevices)
        {
            screenSize = size,
            // A stalled frame is caught up over the next frames, and more than half a second behind is let go.
            maxTicksPerStep = MaxTicksPerFrame,
            maxOwedSeconds = 0.5f,
        };
        string? language = _options.language;
        if (language != null && !LanguageCatalog.hasTable(language))
        {
            Console.Error.WriteLine($"--lang {language}: no such language (one of {string.Join(", ", LanguageCatalog.codes)}); using English");
            language = LanguageCatalog.englishCode;
        }
        GameSetup.Register(runtime, new GameLaunchOptions { language = language, serverUrl = _options.serverUrl, server = server, debug = _options.debug });
        string firstScene = _options.scene ?? GameSetup.FirstScene;
        if (!runtime.HasScene(firstScene))
            return new FirstFrame { devices = devices, problem = $"no scene named '{firstScene}'; scenes: {string.Join(", ", runtime.sceneNames)}" };
        if (_options.scene != null) GameSetup.PrepareDirectStart(firstScene);
        runtime.sceneLoaded += _ => _sceneChanged = true;
        runtime.LoadSceneNow(firstScene);
        var walk = walkInput != null ? new SceneWalk(runtime, walkInput, FixedStep, _options.walkBattleOnly, _options.walkUntil) : null;
        if (walk != null)
        {
            devices.AwaitAnswers();
            walk.BeforeFrame();
        }
        runtime.Tick();
        // A new scene fills itself in its first frame, so that frame runs before anything is drawn (as on every
        // scene change), and what it will show is rasterised ahead.
        _sceneChanged = false;
        if (walk != null) devices.AwaitAnswers();
        var clock = Stopwatch.StartNew();
        runtime.Tick();
        var textures = devices.renderer.StartPreparing(runtime, waiting: null);
        return new FirstFrame
        {
            devices = devices, runtime = runtime, walk = walk, textures = textures,
            elapsed = 2 * dt, steppedMs = clock.Elapsed.TotalMilliseconds,
        };
    }

    /// <summary>
    /// Main thread, the window open: uploads the first frame's art as it arrives. A window that did not get the
    /// size asked for (a small screen, a GL limit) has its art prepared again at its own. Returns the milliseconds.
    /// </summary>
    private static double ShowFirstFrame(FirstFrame first, DesktopRenderer renderer)
    {
        var clock = Stopwatch.StartNew();
        if (first.textures is { } textures)
            using (textures) textures.UploadAll();
        var runtime = first.runtime!;
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (size != runtime.screenSize)
        {
            runtime.screenSize = size;
            renderer.Prepare(runtime);
        }
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// A scene was just loaded: its sprites and texts are rasterised on worker threads and uploaded while the
    /// last picture (the loading screen) stays up. Returns the milliseconds it took.
    /// </summary>
    private static double TexturesAhead(GameRuntime runtime, DesktopRenderer renderer)
    {
        var clock = Stopwatch.StartNew();
        // The scene left behind is garbage now; while the workers draw, its memory goes back to the system.
        renderer.Prepare(runtime, whileWorking: () => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true), sceneLeft: true);
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>From now on the frames come at play's pace, as a player waiting on the title sees them.</summary>
    private static void StartHolding(HeldMemory hold)
    {
        Raylib.SetTargetFPS(60);
        hold.Start();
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
