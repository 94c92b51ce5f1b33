/*
 * Runs tweens in a TestWorld and checks the values they set, their timing and what ends them. A
 * tween is started on an object's transform, rect or component and moves on only when the world
 * steps, so each test sets the starting value, starts the tween, steps and reads. Start covers
 * every kind of tween for one shared test, and the others use simple moves and scales to check
 * time scale, delays, completion and cancelling. Values on the way are compared to a few decimals,
 * while end values are mostly expected exactly.
 */
using System.Numerics;
using Vorgel.Engine.Tests.Fakes;
using Vorgel.Engine.Tweens;

namespace Vorgel.Engine.Tests.Tweens;

public class TweenTests
{
    private readonly TestWorld _world = new();

    private GameObject Plain(string name = "thing") => _world.Spawn(name, Vector2.Zero);

    private GameObject Widget(string name = "widget")
    {
        var go = new GameObject(name);
        // Reading rect is what sets a widget apart from a plain object, so the line must stay
        // although its result is thrown away.
        _ = go.rect;
        _world.runtime.Adopt(go);
        return go;
    }

    // Each kind of tween: which value it drives (as a vector), from what, to what.
    public static TheoryData<string> Kinds => new() { "Move", "Move on a widget", "MoveAnchored", "MoveY", "MoveY on a widget", "Scale", "Alpha of a sprite", "Alpha of a fader" };

    /// <summary>
    /// Sets the starting value, starts the tween and hands back a reader with the expected ends.
    /// The reader also packs in neighbouring values the tween must leave alone: MoveY goes from (3,
    /// -1, 0) to (3, 9, 0), so a change in X would show.
    /// </summary>
    private (Func<Vector3> read, Vector3 from, Vector3 to) Start(string kind, float duration)
    {
        switch (kind)
        {
            case "Move":
            {
                var t = Plain().transform;
                t.localPosition = new Vector3(1, 2, 3);
                Tween.Move(t, new Vector3(5, 6, 7), duration);
                return (() => t.localPosition, new Vector3(1, 2, 3), new Vector3(5, 6, 7));
            }
            case "Move on a widget":
            case "MoveAnchored":
            {
                // Both kinds share one expectation: Move on a rect drives the anchored position
                // just as MoveAnchored does, including Z from 0 to 2.
                var r = Widget().rect;
                r.anchoredPosition = new Vector2(-100, 40);
                if (kind == "MoveAnchored") Tween.MoveAnchored(r, new Vector3(100, -40, 2), duration);
                else Tween.Move(r, new Vector3(100, -40, 2), duration);
                return (() => r.anchoredPosition3D, new Vector3(-100, 40, 0), new Vector3(100, -40, 2));
            }
            case "MoveY":
            {
                var t = Plain().transform;
                t.localPosition = new Vector3(3, -1, 0);
                Tween.MoveY(t, 9, duration);
                return (() => t.localPosition, new Vector3(3, -1, 0), new Vector3(3, 9, 0));
            }
            case "MoveY on a widget":
            {
                var r = Widget().rect;
                r.anchoredPosition = new Vector2(7, -300);
                Tween.MoveY(r, 200, duration);
                // The third number is localPosition.Y, which has to stay 0 while the anchored Y
                // moves.
                return (() => new Vector3(r.anchoredPosition, r.localPosition.Y), new Vector3(7, -300, 0), new Vector3(7, 200, 0));
            }
            case "Scale":
            {
                var t = Plain().transform;
                Tween.Scale(t, new Vector3(0.2f, 0.2f, 0.2f), duration);
                return (() => t.localScale, Vector3.One, new Vector3(0.2f, 0.2f, 0.2f));
            }
            case "Alpha of a sprite":
            {
                var sprite = Plain().AddComponent(new SpriteRenderer { color = new Color(1, 0.5f, 0.25f, 0) });
                Tween.Alpha(sprite, 1, duration);
                // Alpha takes the first place, and green and blue fill the others to show that
                // fading leaves them as they were.
                return (() => new Vector3(sprite.color.a, sprite.color.g, sprite.color.b), new Vector3(0, 0.5f, 0.25f), new Vector3(1, 0.5f, 0.25f));
            }
            case "Alpha of a fader":
            {
                var fader = Plain().AddComponent(new TestFader { alpha = 1 });
                Tween.Alpha(fader, 0.4f, duration);
                return (() => new Vector3(fader.alpha, 0, 0), new Vector3(1, 0, 0), new Vector3(0.4f, 0, 0));
            }
            default: throw new ArgumentException(kind);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_drives_only_its_own_value_to_exactly_the_target(string kind)
    {
        var (read, from, to) = Start(kind, 1f);

        _world.Step(0.5f);
        // No ease was set, so halfway in time must be halfway in value: for MoveY that is (-1 + 9)
        // / 2 = 4.
        AssertNear((from + to) / 2, read());

        _world.Step(0.5f);
        Assert.Equal(to, read());
    }

    [Fact]
    public void Time_scale_0_freezes_a_tween_and_resuming_continues_from_the_same_point()
    {
        var scaled = Plain("scaled").transform;
        var real = Plain("real").transform;
        Tween.Move(scaled, new Vector3(10, 0, 0), 1f);
        Tween.Move(real, new Vector3(10, 0, 0), 1f).SetIgnoreTimeScale(true);

        _world.Step(0.25f);
        _world.timeScale = 0;
        // These steps add up to 0.5 s. The tween that ignores the time scale goes from 2.5 to 7.5,
        // and the scaled one waits at 2.5.
        _world.Steps(5, 0.1f);
        Assert.Equal(2.5f, scaled.localPosition.X, 4);
        Assert.Equal(7.5f, real.localPosition.X, 4);

        _world.timeScale = 1;
        // Time spent frozen must not be made up: 0.5 s more gives 7.5, and the last quarter ends
        // exactly at 10.
        _world.Step(0.5f);
        Assert.Equal(7.5f, scaled.localPosition.X, 4);
        _world.Step(0.25f);
        Assert.Equal(10f, scaled.localPosition.X);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.Spring)]
    [InlineData(Ease.InQuad)]
    public void A_delayed_tween_made_with_another_starts_where_the_first_one_ended(Ease ease)
    {
        var panel = Widget("panel").rect;
        panel.anchoredPosition = new Vector2(0, -300);
        Tween.MoveY(panel, 200, 0.5f).SetEase(ease);
        // Both tweens are made while Y is still -300. This one has to take its start when its
        // delay runs out, or the panel would jump back from 200 to -300.
        Tween.MoveY(panel, 0, 1f).SetDelay(0.5f).SetEase(ease);

        _world.Step(0.5f);
        Assert.Equal(200f, panel.anchoredPosition.Y);
        _world.Step(1f);
        Assert.Equal(0f, panel.anchoredPosition.Y);
    }

    [Fact]
    public void A_delayed_tween_waits_then_runs_its_own_course()
    {
        var panel = Widget("panel").rect;
        panel.anchoredPosition = new Vector2(0, -300);
        Tween.MoveY(panel, 200, 0.5f);
        Tween.MoveY(panel, 0, 1f).SetDelay(0.5f);
        // The first tween covers 500 in 0.5 s, so it is at -50 after one step and at 200 after
        // two. The second then drops 50 a step from 200, reaches 0 at 1.5 s and stays there.
        float[] expectedEvery025 = { -50, 200, 150, 100, 50, 0, 0 };

        foreach (float expected in expectedEvery025)
        {
            _world.Step(0.25f);
            Assert.Equal(expected, panel.anchoredPosition.Y, 3);
        }
    }

    [Fact]
    public void Completion_runs_once_after_the_final_value_is_set()
    {
        var t = Plain().transform;
        var seen = new List<float>();
        Tween.Move(t, new Vector3(4, 0, 0), 0.3f).SetEase(Ease.OutQuad).OnComplete(() => seen.Add(t.localPosition.X));
        // With no duration the value jumps to its target once the delay is over. The callbacks
        // read the values themselves, so a completion run before the final value was set would
        // record something else.
        Tween.Scale(t, Vector3.Zero, 0f).SetDelay(0.5f).OnComplete(() => seen.Add(t.localScale.X));

        _world.Steps(10, 0.1f);

        Assert.Equal(new[] { 4f, 0f }, seen);
        Assert.Equal(0, _world.runtime.tweens.count);
    }

    [Fact]
    public void A_failing_completion_is_reported_and_other_tweens_carry_on()
    {
        // Must be set before stepping, because TestWorld otherwise throws as soon as an error is
        // reported.
        _world.errorsExpected = true;
        var a = Plain("a").transform;
        var b = Plain("b").transform;
        bool bDone = false;
        Tween.Move(a, Vector3.One, 0.1f).OnComplete(() => throw new InvalidOperationException("broken"));
        Tween.Move(b, Vector3.One, 0.1f).OnComplete(() => bDone = true);

        _world.Steps(3, 0.1f);

        Assert.IsType<InvalidOperationException>(Assert.Single(_world.errors).error);
        Assert.True(bDone);
        Assert.Equal(Vector3.One, a.localPosition);
    }

    [Fact]
    public void A_completion_may_start_the_next_tween_on_the_same_object()
    {
        var t = Plain().transform;
        // The second tween is made inside the first one's completion, while tweens are being
        // processed. It has to survive that, and it starts from the 2 just reached: 0.25 s later X
        // is 1.
        Tween.Move(t, new Vector3(2, 0, 0), 0.5f).OnComplete(() => Tween.Move(t, Vector3.Zero, 0.5f));

        _world.Step(0.5f);
        Assert.True(Tween.IsTweening(t.gameObject));
        _world.Step(0.25f);
        Assert.Equal(1f, t.localPosition.X, 4);
    }

    // The tick that destroys an object still runs its tweens: it is gone only at the end of that tick.
    [Theory]
    [InlineData("handle", 5f, 0f)]
    [InlineData("object", 5f, 0.5f)]
    [InlineData("destroyed", 5f + 10f / 60f, 0.5f - 1f / 60f)]
    public void A_stopped_tween_holds_its_value_and_never_completes(string how, float x, float scale)
    {
        var go = Plain();
        bool completed = false;
        var handle = Tween.Move(go.transform, new Vector3(10, 0, 0), 1f).OnComplete(() => completed = true);
        Tween.Scale(go.transform, Vector3.Zero, 1f);
        _world.Step(0.5f);

        // At this point X is 5 and the scale 0.5. Cancelling the handle stops the move alone, so
        // the scale runs on to 0, while cancelling by object stops both. Destroying lets both run
        // for one more tick of 1/60 s, which adds 10/60 to X, and not for the whole 0.1 s step.
        if (how == "handle") handle.Cancel();
        else if (how == "object") Tween.Cancel(go);
        else GameObject.Destroy(go);
        _world.Steps(10, 0.1f);

        Assert.False(completed);
        Assert.Empty(_world.errors);
        Assert.Equal(x, go.transform.localPosition.X, 4);
        Assert.Equal(scale, go.transform.localScale.X, 4);
        // Whichever way the tween was stopped, its handle must say so and nothing may be left in
        // the runtime's count.
        Assert.False(handle.isRunning);
        Assert.Equal(0, _world.runtime.tweens.count);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // Four decimals leave room for the rounding of values worked out partway through a tween.
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
