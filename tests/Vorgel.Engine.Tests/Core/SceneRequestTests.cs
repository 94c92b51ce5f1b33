/*
 * Checks how scene requests made during a frame are settled. The constructor registers scenes "a"
 * and "b" whose builders only note their name, so the noted list shows which scenes were built and
 * how often. A component requests the scenes from its Update, and one world step then carries the
 * frame through to its end, where the change takes effect.
 */
using Vorgel.Engine.Devices;
using Vorgel.Engine.Tests.Fakes;

namespace Vorgel.Engine.Tests.Core;

public class SceneRequestTests
{
    private readonly TestWorld _world = new(TestWorld.DisplayFrame);
    private readonly List<string> _built = new();

    public SceneRequestTests()
    {
        foreach (var name in new[] { "a", "b" })
            _world.runtime.RegisterScene(new Scene(name, ctx => _built.Add(ctx.sceneName)));
    }

    private void RequestDuringAFrame(params string[] scenes)
    {
        _world.Spawn("requester", default, new FrameHook
        {
            onUpdate = () => { foreach (var s in scenes) SceneManager.LoadScene(s); },
        });
        _world.Step();
    }

    /// <summary>
    /// In "a,missing" the failed request leaves the earlier one standing, and "a,a" still builds
    /// once.
    /// </summary>
    [Theory]
    [InlineData("a,b", "b")]
    [InlineData("b,a", "a")]
    [InlineData("a,a", "a")]
    [InlineData("a,missing", "a")]
    public void Of_several_requests_in_one_frame_only_the_last_known_scene_is_built(string requests, string expected)
    {
        RequestDuringAFrame(requests.Split(','));

        Assert.Equal(expected, _world.runtime.activeSceneName);
        Assert.Equal(new[] { expected }, _built);
    }

    [Fact]
    public void An_unknown_scene_is_reported_and_the_current_scene_stays()
    {
        RequestDuringAFrame("missing");

        Assert.Equal(TestWorld.SceneName, _world.runtime.activeSceneName);
        Assert.Empty(_built);
        Assert.Contains(_world.log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("'missing'"));
    }

    [Fact]
    public void A_throwing_scene_loaded_listener_is_reported_and_the_others_and_the_frame_end_still_run()
    {
        _world.errorsExpected = true;
        var heard = new List<string>();
        // The throwing listener subscribes first, so the second is heard only if listeners are
        // called one by one; invoking the event as a whole would stop at the first exception.
        _world.runtime.sceneLoaded += _ => throw new InvalidOperationException("listener failed");
        _world.runtime.sceneLoaded += heard.Add;
        // Taken before the frame so that only its own flush is counted.
        int flushesBefore = _world.store.FlushCount;

        RequestDuringAFrame("a");

        Assert.Equal(new[] { "a" }, heard);
        var (error, where) = Assert.Single(_world.errors);
        Assert.Equal("listener failed", error.Message);
        Assert.Equal("sceneLoaded listener for 'a'", where);
        Assert.Equal(flushesBefore + 1, _world.store.FlushCount);
    }

    [Fact]
    public void The_scene_changes_at_the_end_of_the_requesting_frame()
    {
        string? sceneLaterInFrame = null;
        _world.Spawn("requester", default, new FrameHook { onUpdate = () => SceneManager.LoadScene("a") });
        // The ??= keeps the first reading, taken before the change.
        _world.Spawn("watcher", default, new FrameHook { onUpdate = () => sceneLaterInFrame ??= SceneManager.activeSceneName });

        _world.Step();

        Assert.Equal(TestWorld.SceneName, sceneLaterInFrame);
        Assert.Equal("a", _world.runtime.activeSceneName);
    }
}
