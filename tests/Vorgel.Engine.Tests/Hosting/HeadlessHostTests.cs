/*
 * Checks the headless host, which runs a game without a display, by building small scenes,
 * stepping frames and looking at the outcome. The StartWith helpers register a single scene and
 * start it, and StartWithUi adds a canvas of widgets on top of them. Input tests queue a tap or
 * key and then step, because components see it only in a frame. Each test owns its host and
 * disposes it, which ends the runtime and its objects.
 */
using System.Numerics;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Hosting;
using Vorgel.Engine.Tests.Fakes;
using Vorgel.Engine.Tests.Support;
using Vorgel.Engine.UI;

namespace Vorgel.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    private const string Main = "main";

    private static HeadlessHost StartWith(Action<SceneContext> build, HeadlessOptions? options = null) =>
        HeadlessHost.Start(rt => rt.RegisterScene(new Scene(Main, build)), Main, options);

    /// <summary>
    /// Puts the component on an object named after its type, which is the object name that error
    /// messages then show. The host comes back as an out parameter, which cannot be declared with
    /// using, so callers take it over with a second using variable.
    /// </summary>
    private static T StartWith<T>(T component, out HeadlessHost host) where T : Component
    {
        host = StartWith(ctx => ctx.Add(new GameObject(typeof(T).Name) { Components = { component } }));
        return component;
    }

    [Fact]
    public void Start_builds_only_the_named_scene()
    {
        // Both builders write here, so a scene built without being asked for would show up as an
        // extra name.
        var built = new List<string>();
        using var host = HeadlessHost.Start(rt =>
        {
            rt.RegisterScene(new Scene("first", ctx => { built.Add(ctx.sceneName); ctx.Add(new GameObject("one")); }));
            rt.RegisterScene(new Scene("second", ctx => { built.Add(ctx.sceneName); ctx.Add(new GameObject("two")); }));
        }, "second");

        Assert.Equal("second", host.sceneName);
        Assert.Equal(new[] { "second" }, built);
        Assert.NotNull(host.Object("two"));
        Assert.Null(host.Object("one"));
    }

    /// <summary>
    /// Frames are seconds times 60: 2.25 s gives 135 frames, each with a delta of 1/60 s.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(2.25f, 135)]
    public void StepSeconds_runs_whole_frames_at_60_per_second_and_moves_the_calendar_along(float seconds, int frames)
    {
        using var host = StartWith(_ => { });
        var startUtc = host.calendar.UtcNow;

        host.StepSeconds(seconds);

        // Time and Calendar are static, so the runtime they should report on is made current
        // before they are read.
        GameRuntime.Current = host.runtime;
        Assert.Equal(frames, Time.frameCount);
        Assert.Equal(seconds, Time.time, 1e-4);
        Assert.Equal(1f / 60f, Time.deltaTime, 1e-6);
        // The calendar is compared by how far it moved since the start, so the date it begins at
        // does not matter.
        Assert.Equal(seconds, (Calendar.utcNow - startUtc).TotalSeconds, 1e-3);
        Assert.Equal(host.options.localOffset, Calendar.localNow - Calendar.utcNow);
    }

    /// <summary>
    /// The last case moves the camera to (10, 5), so a tap at (12.3, 6.7) lies only (2.3, 1.7) from
    /// the view's centre. A conversion that ignored the camera would fail there.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(3.5f, -2f, 0f, 0f)]
    [InlineData(-7.9f, 4.9f, 0f, 0f)]
    [InlineData(12.3f, 6.7f, 10f, 5f)]
    public void TapWorld_presses_once_where_the_component_reads_the_same_world_point(float x, float y, float cameraX, float cameraY)
    {
        var reader = StartWith(new PointerReader(), out var host);
        using var _ = host;
        host.runtime.camera.center = new Vector2(cameraX, cameraY);

        host.TapWorld(new Vector2(x, y));
        host.StepFrame();

        var press = Assert.Single(reader.presses);
        // The point went from world to screen and back, so a small rounding distance is allowed.
        Assert.InRange(Vector2.Distance(new Vector2(x, y), press), 0f, 0.01f);
    }

    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Escape)]
    public void A_pressed_key_is_down_in_exactly_one_frame(KeyCode key)
    {
        var reader = StartWith(new KeyReader(), out var host);
        using var _ = host;
        // Uses up frame 1, so the key pressed next is first seen in frame 2.
        host.StepFrame();

        if (key == KeyCode.Space) host.PressSpace();
        else host.PressEscape();
        // The second of these frames, frame 3, shows that the key is not reported down again.
        host.StepFrames(2);

        Assert.Equal(new[] { (2, key) }, reader.downs);
    }

    /// <summary>
    /// Builds four widgets with the same anchor and size, so tests tell them apart by name and not
    /// by place. The three buttons share one callback, so a click that reaches the wrong button is
    /// counted too.
    /// </summary>
    private static HeadlessHost StartWithUi(Action onPlay)
    {
        GameObject Widget(string name, bool active, params Component[] components)
        {
            var go = new GameObject(name) { Active = active, rect = { anchor = new(0.5f, 0.5f), sizeDelta = new(200, 60) } };
            foreach (var c in components) go.AddComponent(c);
            return go;
        }

        return StartWith(ctx => ctx.Add(new GameObject("Canvas")
        {
            rect = { },
            Components = { new Canvas() },
            Children =
            {
                Widget("Play", true, new Image(), new Button { onClick = onPlay }),
                Widget("Locked", true, new Image(), new Button { interactable = false, onClick = onPlay }),
                Widget("Hidden", false, new Image(), new Button { onClick = onPlay }),
                Widget("Score", true, new Text { text = "<color=#ffcc00>Gold</color> 420" }),
            },
        }));
    }

    /// <summary>
    /// Locked is not interactable, Hidden is inactive, Score has no button and Nowhere does not
    /// exist; each must return false and leave the callback uncalled.
    /// </summary>
    [Theory]
    [InlineData("Play", true)]
    [InlineData("Locked", false)]
    [InlineData("Hidden", false)]
    [InlineData("Score", false)]
    [InlineData("Nowhere", false)]
    public void ClickButton_clicks_only_an_active_interactable_button_of_that_name(string name, bool clicks)
    {
        int clicked = 0;
        using var host = StartWithUi(() => clicked++);
        host.StepFrame();

        Assert.Equal(clicks, host.ClickButton(name));
        Assert.Equal(clicks ? 1 : 0, clicked);
    }

    [Fact]
    public void TextOf_reads_what_a_text_shows_without_its_markup()
    {
        using var host = StartWithUi(() => { });
        // The colour tags are dropped and the text around them is kept. An object without a text
        // and a missing object both give null.
        Assert.Equal("Gold 420", host.TextOf("Score"));
        Assert.Null(host.TextOf("Play"));
        Assert.Null(host.TextOf("Nowhere"));
    }

    [Fact]
    public void StepUntil_stops_as_soon_as_the_condition_holds()
    {
        using var host = StartWith(_ => { });
        // The frame count grows by one per step, so stopping late would leave it above 10.
        host.StepUntil("ten frames", () => Time.frameCount >= 10);
        GameRuntime.Current = host.runtime;
        Assert.Equal(10, Time.frameCount);
    }

    [Fact]
    public void StepUntil_fails_naming_the_condition_it_waited_for()
    {
        using var host = StartWith(_ => { });
        // The condition can never hold, so the wait ends at the 0.5 s limit, and both the
        // description and the limit must be in the message.
        var e = Assert.Throws<TimeoutException>(() => host.StepUntil("the door opens", () => false, maxSeconds: 0.5f));
        Assert.Contains("the door opens", e.Message);
        Assert.Contains("0.5", e.Message);
    }

    [Fact]
    public void Game_code_failing_in_a_frame_fails_the_step_with_its_place()
    {
        StartWith(new Thrower("Update"), out var host);
        using var _ = host;
        // An exception thrown in Update comes out of StepFrame, with a message giving component
        // type, callback and object name.
        var e = Assert.Throws<InvalidOperationException>(host.StepFrame);
        Assert.Contains("Thrower.Update on 'Thrower'", e.Message);
    }

    [Fact]
    public void The_store_file_lands_in_a_fresh_temporary_folder_that_dispose_removes()
    {
        // Held without using, because the test disposes the host itself and then looks at the
        // folder.
        var host = StartWith(_ => { });
        string file = Path.Combine(host.dataDir, "prefs.json");
        Assert.StartsWith(Path.GetFullPath(Path.GetTempPath()), Path.GetFullPath(host.dataDir));

        host.store.SetInt("best", 7);
        // The value is expected in the file after one frame, while the host is still running.
        host.StepFrame();
        Assert.True(File.Exists(file));
        Assert.Contains("best", File.ReadAllText(file));

        host.Dispose();
        Assert.False(Directory.Exists(host.dataDir));
    }

    [Fact]
    public void A_data_folder_given_by_the_caller_is_kept_and_read_back_by_the_next_host()
    {
        using var folder = new TempFolder();
        var options = new HeadlessOptions { dataDir = folder.Path };
        using (var first = StartWith(_ => { }, options))
        {
            // No frame is stepped after this, so the value has to reach the file by the time the
            // first host is disposed.
            first.store.SetString("name", "ann");
        }

        // The folder came from the caller, so disposing the host must leave it and its file in
        // place; TempFolder owns it.
        Assert.True(File.Exists(folder.File("prefs.json")));
        using var second = StartWith(_ => { }, options);
        Assert.Equal("ann", second.store.GetString("name"));
    }

    /// <summary>
    /// Keeps a flag that can still be read after its object is gone, as proof that OnDestroy ran.
    /// </summary>
    internal sealed class DestroyWitness : Component
    {
        public bool destroyed;
        protected internal override void OnDestroy() => destroyed = true;
    }

    [Fact]
    public void Ending_the_host_destroys_every_object_kept_ones_included()
    {
        var inScene = new DestroyWitness();
        var kept = new DestroyWitness();
        var host = StartWith(ctx =>
        {
            ctx.Add(new GameObject("scene object") { Components = { inScene } });
            // An object marked this way must not outlive the host either.
            ctx.Add(new GameObject("kept object") { dontDestroyOnLoad = true, Components = { kept } });
        });
        host.StepFrame();

        host.Dispose();

        // The flags show that OnDestroy ran on both, and exists shows that both are really gone.
        Assert.True(inScene.destroyed && kept.destroyed);
        Assert.False(inScene.exists || kept.exists);
    }
}
