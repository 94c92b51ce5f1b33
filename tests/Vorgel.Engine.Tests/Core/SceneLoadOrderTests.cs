/*
 * Checks the order of lifecycle calls when scenes load, and what happens to objects that are kept,
 * hidden or destroyed along the way. Probed builds objects whose LifecycleProbe writes entries
 * such as "A.Awake" to a shared journal, and the tests compare that journal with the expected
 * order. Most tests enter a first scene with LoadSceneNow, then have an object request the next
 * one from inside its Update, as LoadDuringAFrame does. The world uses DisplayFrame, so each step
 * is one tick and updates can be counted exactly.
 */
using Vorgel.Engine.Tests.Fakes;

namespace Vorgel.Engine.Tests.Core;

public class SceneLoadOrderTests
{
    private const float Frame = TestWorld.DisplayFrame;
    /// <summary>
    /// Must match the objects the "old" scene builds below; the load test uses it to tell old
    /// entries from new.
    /// </summary>
    private static readonly string[] OldNames = { "A", "A1", "B" };

    private readonly TestWorld _world = new(TestWorld.DisplayFrame);
    private readonly List<string> _journal = new();

    public SceneLoadOrderTests()
    {
        _world.runtime.RegisterScene(new Scene("old", ctx =>
        {
            ctx.Add(Probed("A", children: Probed("A1")));
            ctx.Add(Probed("B"));
        }));
    }

    /// <summary>
    /// An object with a probe that logs to the journal. The hooks run inside the probe's Awake or
    /// Start, which lets a test spawn or destroy something in the middle of that phase.
    /// </summary>
    private GameObject Probed(string name, bool active = true, Action<LifecycleProbe>? onAwake = null,
        Action<LifecycleProbe>? onStart = null, params GameObject[] children)
    {
        var go = new GameObject(name) { Active = active };
        go.AddComponent(new LifecycleProbe(_journal) { onAwake = onAwake, onStart = onStart });
        foreach (var child in children) go.Children.Add(child);
        return go;
    }

    private void SpawnProbed(string name) => GameObject.Instantiate(new Template(name, () => Probed(name)));

    private static string ObjectOf(string entry) => entry[..entry.IndexOf('.')];

    private void StartInOldScene()
    {
        _world.runtime.LoadSceneNow("old");
        _world.Step(Frame);
        // Drops the old scene's own wake-up entries, leaving only what happens from here on.
        _journal.Clear();
    }

    /// <summary>
    /// Requests the load from inside Update, while the old scene is still being updated. The loader
    /// is not kept on load, so it goes with the old scene and does not ask again.
    /// </summary>
    private void LoadDuringAFrame(string scene)
    {
        _world.Spawn("loader", default, new FrameHook { onUpdate = () => _world.runtime.LoadScene(scene) });
        _world.Step(Frame);
    }

    [Fact]
    public void A_load_tears_the_old_scene_down_then_wakes_the_new_one_in_tree_order_and_starts_all_before_the_first_update()
    {
        _world.runtime.RegisterScene(new Scene("new", ctx =>
        {
            ctx.Add(Probed("N", onAwake: _ => SpawnProbed("fromAwake"), children: Probed("N1", children: Probed("N1a"))));
            ctx.Add(Probed("M", onStart: _ => SpawnProbed("fromStart")));
        }));
        StartInOldScene();

        LoadDuringAFrame("new");
        _world.Step(Frame);

        // The old scene still gets its updates in the frame that asks for the load; they are
        // skipped so that the list begins with the teardown.
        var sinceLoad = _journal.SkipWhile(e => e.EndsWith(".Update")).ToList();
        int oldCount = sinceLoad.Count(e => OldNames.Contains(ObjectOf(e)));
        // One OnDisable and one OnDestroy for each of the three old objects makes 6. An old Update
        // after the teardown began would raise the count.
        Assert.Equal(OldNames.Length * 2, oldCount);
        Assert.All(sinceLoad.Take(oldCount), e => Assert.Contains(ObjectOf(e), OldNames));
        foreach (var name in OldNames)
            Assert.True(sinceLoad.IndexOf($"{name}.OnDisable") < sinceLoad.IndexOf($"{name}.OnDestroy"), name);

        var newEntries = sinceLoad.Skip(oldCount).ToList();
        // Objects wake parent before child, each with Awake then OnEnable. "fromAwake" is spawned
        // inside N's Awake, so both its calls come before N.OnEnable; "fromStart" comes last
        // because Start runs only after the whole scene is awake.
        Assert.Equal(new[]
        {
            "N.Awake", "fromAwake.Awake", "fromAwake.OnEnable", "N.OnEnable",
            "N1.Awake", "N1.OnEnable", "N1a.Awake", "N1a.OnEnable",
            "M.Awake", "M.OnEnable",
            "fromStart.Awake", "fromStart.OnEnable",
        }, newEntries.Where(e => e.EndsWith(".Awake") || e.EndsWith(".OnEnable")));

        string[] newNames = { "N", "N1", "N1a", "M", "fromAwake", "fromStart" };
        int firstUpdate = newEntries.FindIndex(e => e.EndsWith(".Update"));
        foreach (var name in newNames)
        {
            Assert.Equal(1, newEntries.Count(e => e == $"{name}.Start"));
            // A Start that is missing gives index -1 and falls outside the range, as does one that
            // comes after the first update.
            Assert.InRange(newEntries.IndexOf($"{name}.Start"), 0, firstUpdate - 1);
            // The single update comes from the step after the load; the loading frame itself gives
            // the new objects none.
            Assert.Equal(1, newEntries.Count(e => e == $"{name}.Update"));
        }
        Assert.Equal("new", _world.runtime.activeSceneName);
    }

    [Fact]
    public void An_object_kept_on_load_survives_with_its_state_and_its_repeating_call_and_is_not_woken_again()
    {
        _world.runtime.RegisterScene(new Scene("new", ctx => ctx.Add(Probed("N"))));
        var ticker = new Ticker();
        _world.runtime.RegisterScene(new Scene("withKept", ctx =>
        {
            var kept = Probed("K");
            kept.dontDestroyOnLoad = true;
            kept.AddComponent(ticker);
            ctx.Add(kept);
            ctx.Add(Probed("A"));
        }));
        _world.runtime.LoadSceneNow("withKept");
        // The first call comes after one frame and then one follows each frame, so ticks should
        // keep pace with updates.
        ticker.InvokeRepeating(nameof(Ticker.Tick), Frame, Frame);
        _world.Steps(2, Frame);
        var kept = ticker.gameObject;
        var probe = kept.GetComponent<LifecycleProbe>()!;

        LoadDuringAFrame("new");
        _world.Steps(2, Frame);

        Assert.True(kept.exists);
        Assert.Same(kept, GameObject.Find("K"));
        Assert.Null(GameObject.Find("A"));
        // 2 steps before the load, the loading frame and 2 steps after make 5: no call is lost or
        // repeated across the load.
        Assert.Equal(5, ticker.ticks);
        Assert.Equal(5, probe.updates);
        Assert.Equal(new[] { "K.Awake", "K.OnEnable", "K.Start" }, _journal.Where(e => e.StartsWith("K.") && !e.EndsWith(".Update")));
    }

    [Fact]
    public void An_object_hidden_in_its_scene_wakes_only_when_first_shown_and_wakes_only_once()
    {
        // H1 is active itself, but it must stay asleep because its parent is hidden.
        _world.runtime.RegisterScene(new Scene("new", ctx => ctx.Add(Probed("H", active: false, children: Probed("H1")))));
        StartInOldScene();
        LoadDuringAFrame("new");
        _world.Steps(3, Frame);
        Assert.DoesNotContain(_journal, e => e.StartsWith("H"));

        var hidden = _world.runtime.FindIncludingInactive("H")!;
        hidden.SetActive(true);
        // Showing the object wakes the whole branch at once, before any step; Start waits for the
        // next tick.
        Assert.Equal(new[] { "H.Awake", "H.OnEnable", "H1.Awake", "H1.OnEnable" }, _journal.Where(e => e.StartsWith("H")));

        _journal.Clear();
        _world.Step(Frame);
        hidden.SetActive(false);
        hidden.SetActive(true);
        _world.Step(Frame);

        // Hiding and showing again brings only OnDisable and OnEnable. Awake and Start are not
        // repeated, and updates go on in the next step.
        Assert.Equal(new[]
        {
            "H.Start", "H1.Start", "H.Update", "H1.Update",
            "H.OnDisable", "H1.OnDisable", "H.OnEnable", "H1.OnEnable",
            "H.Update", "H1.Update",
        }, _journal);
    }

    [Theory]
    [InlineData("built by the loaded scene")]
    [InlineData("instantiated during a frame")]
    public void An_object_destroying_itself_in_awake_never_starts_or_updates(string how)
    {
        GameObject Doomed() => Probed("D", onAwake: p => GameObject.Destroy(p.gameObject));
        if (how == "built by the loaded scene")
        {
            _world.runtime.RegisterScene(new Scene("new", ctx => ctx.Add(Doomed())));
            StartInOldScene();
            LoadDuringAFrame("new");
        }
        else
        {
            bool spawned = false;
            _world.Spawn("spawner", default, new FrameHook
            {
                onUpdate = () =>
                {
                    // The hook runs on every tick, so without this guard each step would spawn
                    // another D and repeat its entries.
                    if (spawned) return;
                    spawned = true;
                    GameObject.Instantiate(new Template("D", Doomed));
                },
            });
            _world.Step(Frame);
        }
        _world.Steps(2, Frame);

        // Destroy does not cut the wake-up short: OnEnable still follows Awake, then the object is
        // disabled and destroyed before it could start.
        Assert.Equal(new[] { "D.Awake", "D.OnEnable", "D.OnDisable", "D.OnDestroy" }, _journal.Where(e => e.StartsWith("D.")));
        Assert.Null(_world.runtime.FindIncludingInactive("D"));
    }

    [Fact]
    public void A_kept_object_destroyed_by_the_old_scene_teardown_is_gone_after_the_load()
    {
        _world.runtime.RegisterScene(new Scene("new", _ => { }));
        GameObject? kept = null;
        _world.runtime.RegisterScene(new Scene("withKept", ctx =>
        {
            kept = ctx.Add(new GameObject("K") { dontDestroyOnLoad = true });
            var owner = Probed("owner");
            // The order to destroy K arrives while the old scene is being torn down, when K is
            // already marked to outlive it. The destruction has to win over dontDestroyOnLoad.
            owner.GetComponent<LifecycleProbe>()!.onDestroy = _ => GameObject.Destroy(kept);
            ctx.Add(owner);
        }));
        _world.runtime.LoadSceneNow("withKept");
        _world.Step(Frame);

        LoadDuringAFrame("new");
        _world.Step(Frame);

        Assert.False(kept!.exists);
        // This search covers hidden objects too, so null means that K has left the world and is
        // not merely inactive.
        Assert.Null(_world.runtime.FindIncludingInactive("K"));
    }
}
