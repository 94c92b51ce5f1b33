/*
 * Drives an Animator in a test world and compares the sprite, state, clip time and effect calls it
 * produces with hand-worked values. Spawn puts the animator beside a SpriteRenderer, and
 * SpritesOverSteps then moves the world on and reads that renderer after each step. The expected
 * values rest on the world's 60 ticks a second: a step of 0.25 s runs 15 ticks, and the first tick
 * of a newly spawned animator shows the clip's start without advancing it.
 */
using System.Numerics;
using Vorgel.Engine.Animation;
using Vorgel.Engine.Tests.Fakes;

namespace Vorgel.Engine.Tests.Animation;

public class AnimatorTests
{
    private const float Frame = 0.25f;   // with 4 frames per second: one sprite frame per step
    private const int TicksPerFrame = 15;

    private readonly AnyNameSpriteCatalog _sprites = new();
    private readonly TestWorld _world;
    /// <summary>
    /// Replaced by each Spawn, so SpritesOverSteps reads the renderer of the animator spawned last.
    /// </summary>
    private SpriteRenderer _renderer = null!;

    public AnimatorTests() => _world = new TestWorld(sprites: _sprites);

    private Animator Spawn(Animator animator)
    {
        _renderer = new SpriteRenderer();
        _world.Spawn("animated", Vector2.Zero, _renderer, animator);
        return animator;
    }

    /// <summary>
    /// Records the sprite after each step, not after each tick. For a fresh animator at 4 frames a
    /// second, step 1 ends at 14/60 s (frame 0) and step 2 at 29/60 s (frame 1), so each step shows
    /// the next frame. No sprite is recorded as an empty string.
    /// </summary>
    private string[] SpritesOverSteps(int steps)
    {
        var shown = new string[steps];
        for (int i = 0; i < steps; i++)
        {
            _world.Step(Frame);
            shown[i] = _renderer.sprite?.name ?? "";
        }
        return shown;
    }

    [Fact]
    public void The_default_state_starts_with_its_first_frame_and_loops_at_its_frame_rate()
    {
        // No defaultState is given, so the state added first is the one that plays.
        var animator = Spawn(new Animator()
            .AddState("walk", new AnimationClip("w0", "w1", "w2") { framesPerSecond = 4 })
            .AddState("idle", new AnimationClip("i0")));

        Assert.Equal(new[] { "w0", "w1", "w2", "w0", "w1" }, SpritesOverSteps(5));
        Assert.Equal("walk", animator.currentState);
        Assert.True(animator.IsPlaying("walk"));
    }

    [Fact]
    public void A_clip_that_does_not_loop_hands_over_to_its_next_state_or_holds_its_last_frame()
    {
        var animator = Spawn(new Animator { defaultState = "shoot" }
            .AddState("shoot", new AnimationClip("s0", "s1") { framesPerSecond = 4, loop = false }, next: "rest")
            .AddState("rest", new AnimationClip("r0", "r1") { framesPerSecond = 4, loop = false }));

        // "shoot" lasts 2 / 4 = 0.5 s, which runs out during the third step, where "rest" takes
        // over with r0. "rest" has no next state, so r1 stays from then on.
        Assert.Equal(new[] { "s0", "s1", "r0", "r1", "r1", "r1" }, SpritesOverSteps(6));
        Assert.Equal("rest", animator.currentState);
        // IsPlaying turns false once a clip that does not loop has run out, although its state is
        // still the current one.
        Assert.False(animator.IsPlaying("rest"));
    }

    // From "Claw", "hold" leads to "ClawHold"; "release" only leads back from "ClawHold"; "boom" works anywhere.
    [Theory]
    [InlineData("Claw", "hold", "ClawHold")]
    [InlineData("Claw", "release", "Claw")]
    [InlineData("ClawHold", "release", "Claw")]
    [InlineData("ClawHold", "boom", "Explode")]
    [InlineData("Claw", "unknown", "Claw")]
    public void Triggers_switch_state_through_the_transition_table(string from, string trigger, string expected)
    {
        var animator = Spawn(new Animator()
            .AddState("Claw", new AnimationClip("claw"))
            .AddState("ClawHold", new AnimationClip("claw_hold"))
            .AddState("Explode", new AnimationClip("e0", "e1") { framesPerSecond = 4 })
            .AddTransition("hold", "ClawHold", fromState: "Claw")
            .AddTransition("release", "Claw", fromState: "ClawHold")
            .AddTransition("boom", "Explode"));
        _world.Step(Frame);
        // Play restarts the state even when it is already current: "Claw" is the default here, yet
        // its time counts only the 15 ticks that follow.
        animator.Play(from);
        _world.Step(Frame);

        animator.SetTrigger(trigger);

        Assert.Equal(expected, animator.currentState);
        // A trigger with no matching transition must leave the clip's time at 0.25 s; one that
        // switches state starts again from 0.
        Assert.Equal(expected == from ? Frame : 0f, animator.stateTime);
    }

    [Fact]
    public void A_trigger_shows_the_new_states_frames_from_the_start()
    {
        var animator = Spawn(new Animator()
            .AddState("idle", new AnimationClip("idle"))
            .AddState("pulse", new AnimationClip("p0", "p1", "p2") { framesPerSecond = 4 })
            .AddTransition("start_anim", "pulse"));
        _world.Step(Frame);

        animator.SetTrigger("start_anim");

        // The new sprite is there as soon as SetTrigger returns, with no tick in between. The
        // start is thus already shown, and the next step of 15 ticks reaches 0.25 s, which is p1.
        Assert.Equal("p0", _renderer.sprite?.name);
        Assert.Equal(new[] { "p1", "p2", "p0" }, SpritesOverSteps(3));
    }

    [Fact]
    public void Frames_and_effects_freeze_at_time_scale_0()
    {
        var times = new List<float>();
        var animator = Spawn(new Animator()
            .AddState("pulse", new AnimationClip("p0", "p1", "p2", "p3") { framesPerSecond = 4, effect = (_, t) => times.Add(t) }));
        // Two steps end at 29/60 s, still inside p1 (0.25 to 0.5 s), the frame that must stay
        // while time stands still.
        SpritesOverSteps(2);

        _world.timeScale = 0;
        var frozen = SpritesOverSteps(3);
        _world.timeScale = 1;
        var resumed = SpritesOverSteps(1);

        Assert.Equal(new[] { "p1", "p1", "p1" }, frozen);
        Assert.Equal(new[] { "p2" }, resumed);
        // The effect runs once a tick during the 2 + 1 moving steps, 45 calls in all; the three
        // frozen steps add none.
        Assert.Equal(3 * TicksPerFrame, times.Count);
        // Every tick but the first (which shows the clip's start) moved the clip on, none while frozen.
        float played = (3 * TicksPerFrame - 1) / 60f;
        Assert.Equal(played, times[^1], 4);
        Assert.Equal(played, animator.stateTime, 4);
    }

    [Fact]
    public void An_effect_gets_the_clip_time_wrapped_when_looping_and_drives_the_transform()
    {
        // This clip has no sprites, so its length comes from duration instead of a frame count.
        var animator = Spawn(new Animator()
            .AddState("wobble", new AnimationClip { duration = 0.5f, effect = (t, time) => t.localRotation = time * 100 }));

        var rotations = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            _world.Step(Frame);
            // The third reading shows the wrap: 44/60 s less 0.5 s is 0.2333 s, hence 23.333
            // again.
            rotations.Add(animator.transform.localRotation);
        }

        // The first tick shows the clip's start; each step of 15 ticks moves on by 0.25 s, wrapping at 0.5 s.
        Assert.Equal(new[] { 23.333f, 48.333f, 23.333f, 48.333f }, rotations.Select(r => MathF.Round(r, 3)));
    }

    [Fact]
    public void Sprites_are_looked_up_once_per_name()
    {
        Spawn(new Animator().AddState("walk", new AnimationClip("w0", "w1") { framesPerSecond = 4 }));
        // Counted after Spawn, so the two lookups expected below happen while the clip plays. The
        // 20 steps last 5 s, about ten rounds of the 0.5 s clip, and later rounds must reuse the
        // sprites found in the first.
        int before = _sprites.lookups;

        SpritesOverSteps(20);

        Assert.Equal(2, _sprites.lookups - before);
    }

    [Fact]
    public void Playing_an_unknown_state_warns_and_keeps_the_current_one()
    {
        var animator = Spawn(new Animator().AddState("idle", new AnimationClip("idle")));
        _world.Step(Frame);

        animator.Play("bombexplode");

        Assert.Equal("idle", animator.currentState);
        Assert.Contains(_world.log.Lines, l => l.Message.Contains("bombexplode"));
    }
}
