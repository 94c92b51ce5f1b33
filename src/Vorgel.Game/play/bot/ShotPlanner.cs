using System.Numerics;
using Vorgel.Engine.Mathematics;

namespace Vorgel.Game.Play.Bot;

/// <summary>
/// Picks the shot that earns the most dollars per second from now to the pay-out, over one whole swing ahead.
/// For every angle the swing will pass, the claw's collider is stepped along its line tick by tick; the first object
/// it would touch is the catch, so an object behind a nearer one is never the aim. Shots whose first touch is in
/// doubt (a collider grazed within <see cref="GRAZE"/>) are left out rather than gambled on.
/// </summary>
public sealed class ShotPlanner
{
    /// <summary>Half the width of the band around a collider's edge within which a touch counts as uncertain.</summary>
    public const float GRAZE = 0.04f;
    /// <summary>A running mouse is foreseen less exactly than a still object.</summary>
    public const float MOUSE_GRAZE = 0.12f;
    /// <summary>Frames kept free before the stage's end so a pay-out never races the timer.</summary>
    public const int END_MARGIN_FRAMES = 3;

    private readonly float _frameSeconds;
    private readonly float _greed;

    /// <param name="greed">0 ranks shots by dollars per second; towards 1, by dollars whatever the time.</param>
    public ShotPlanner(float frameSeconds, float greed = 0f)
    {
        _frameSeconds = frameSeconds;
        _greed = Math.Clamp(greed, 0f, 1f);
    }

    /// <summary>The rank of a shot: its rate, times its length to the power of the greed.</summary>
    private float worth(ShotPlan plan) =>
        _greed <= 0 ? plan.dollarsPerSecond : plan.dollarsPerSecond * StableMath.Pow((plan.arrivalFrame + 1) * _frameSeconds, _greed);

    /// <summary>
    /// The best shot, or null when no shot pays before <paramref name="framesLeft"/> run out. A shot that clears the
    /// line to objects no shot reaches now is also weighed by what it opens: its catch (less what a blast destroys)
    /// and every object it uncovers, over its own time and the time to fetch them.
    /// </summary>
    public ShotPlan? best(ClawSnapshot claw, IReadOnlyList<FieldTarget> targets, int framesLeft)
    {
        var first = reachable(claw, targets, framesLeft);
        ShotPlan? best = null;
        foreach (var plan in first.Values)
        {
            if (plan.target.value > 0 && (best == null || worth(plan) > worth(best))) best = plan;
        }
        foreach (var plan in first.Values)
        {
            var opening = opened(claw, targets, framesLeft, first, plan);
            if (opening != null && (best == null || worth(opening) > worth(best))) best = opening;
        }
        if (best != null) return best;
        // Nothing left pays but the blockers themselves.
        foreach (var plan in first.Values)
        {
            float rate = plan.target.dollars / ((plan.arrivalFrame + 1) * _frameSeconds);
            if (plan.target.dollars > 0 && (best == null || rate > best.dollarsPerSecond)) best = plan with { dollarsPerSecond = rate };
        }
        return best;
    }

    /// <summary><paramref name="plan"/> rated by what it uncovers as well, or null when it uncovers nothing worth having.</summary>
    private ShotPlan? opened(ClawSnapshot claw, IReadOnlyList<FieldTarget> targets, int framesLeft,
        Dictionary<FieldTarget, ShotPlan> before, ShotPlan plan)
    {
        var gone = new HashSet<FieldTarget>(plan.target.blastVictims) { plan.target };
        var rest = targets.Where(t => !gone.Contains(t)).ToList();
        var after = claw with { angle = plan.angle, rotateSpeed = plan.swingStep };
        int used = plan.arrivalFrame + 1;
        float dollars = plan.target.value, frames = used;
        foreach (var (t, next) in reachable(after, rest, framesLeft - used))
        {
            if (before.ContainsKey(t) || t.value <= 0) continue;
            dollars += t.value;
            frames += next.arrivalFrame - next.pressFrame;
        }
        if (frames == used || dollars <= 0) return null;
        return plan with { dollarsPerSecond = dollars / (frames * _frameSeconds) };
    }

    /// <summary>For every object some shot of the coming swing hooks first: the quickest such shot.</summary>
    private Dictionary<FieldTarget, ShotPlan> reachable(ClawSnapshot claw, IReadOnlyList<FieldTarget> targets, int framesLeft)
    {
        var forecast = new SwingForecast(claw.angle, claw.rotateSpeed, claw.maxAngle, claw.dt, claw.updateRate, _frameSeconds, swingFrames(claw));
        var found = new Dictionary<FieldTarget, ShotPlan>();
        for (int frame = 0; frame < forecast.frames; frame++)
        {
            if (!forecast.opensWindow(frame)) continue;
            var plan = evaluate(claw, targets, forecast, frame, framesLeft);
            if (plan == null) continue;
            if (!found.TryGetValue(plan.target, out var known) || plan.arrivalFrame < known.arrivalFrame) found[plan.target] = plan;
        }
        return found;
    }

    /// <summary>Frames for a whole swing there and back, with a little to spare.</summary>
    private int swingFrames(ClawSnapshot claw)
    {
        float step = MathF.Max(0.1f, MathF.Abs(claw.rotateSpeed));
        int ticks = (int)MathF.Ceiling(2 * (2 * claw.maxAngle + 2 * step) / step) + 2;
        float framesPerTick = MathF.Max(1, 1f / (claw.updateRate * _frameSeconds));
        return (int)MathF.Ceiling(ticks * framesPerTick) + 2;
    }

    private ShotPlan? evaluate(ClawSnapshot claw, IReadOnlyList<FieldTarget> targets, SwingForecast forecast, int pressFrame, int framesLeft)
    {
        float angle = forecast.shotAngle(pressFrame);
        var d = ClawSnapshot.direction(angle);
        var start = claw.colliderCentre(angle);
        float step = claw.speed * (1f / claw.updateRate);
        int lastTick = lastTickInField(claw, d, step);
        if (lastTick < 1) return null;

        // The catch is the object surely touched first; anything else that may be touched by then spoils the shot.
        FieldTarget? catchTarget = null;
        int catchTick = int.MaxValue, doubtTick = int.MaxValue;
        Span<int> maybe = targets.Count <= 256 ? stackalloc int[targets.Count] : new int[targets.Count];
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            float graze = t.isMouse ? MOUSE_GRAZE : GRAZE;
            float reach = claw.colliderRadius + t.radius;
            maybe[i] = firstTouch(t, start, d, step, lastTick, reach + graze, forecast, pressFrame);
            if (maybe[i] == int.MaxValue) continue;
            int sure = firstTouch(t, start, d, step, lastTick, reach - graze, forecast, pressFrame);
            if (sure < catchTick)
            {
                catchTarget = t;
                catchTick = sure;
            }
        }
        if (catchTarget == null) return null;
        for (int i = 0; i < targets.Count; i++)
        {
            if (targets[i] != catchTarget) doubtTick = Math.Min(doubtTick, maybe[i]);
        }
        if (doubtTick <= catchTick) return null;

        int contactFrame = forecast.tickAfter(pressFrame, catchTick);
        float backStep = (claw.speed - catchTarget.slowDown) * (1f / claw.updateRate);
        if (backStep <= 0) return null;
        int backTicks = (int)MathF.Ceiling(catchTick * step / backStep - 1e-4f);
        int arrivalFrame = forecast.tickAfter(contactFrame, backTicks);
        if (arrivalFrame + 1 > framesLeft - END_MARGIN_FRAMES) return null;
        float seconds = (arrivalFrame + 1) * _frameSeconds;
        return new ShotPlan(pressFrame, angle, forecast.swingStep(pressFrame), catchTarget, arrivalFrame, catchTarget.value / seconds);
    }

    /// <summary>The last tick at which the claw is still inside the field (a tick beyond it turns the claw back).</summary>
    private static int lastTickInField(ClawSnapshot claw, Vector2 d, float step)
    {
        int k = 0;
        while (k < 1000 && claw.withinField(claw.origin + d * (step * (k + 1)))) k++;
        return k;
    }

    /// <summary>The first tick (1 = the first move out) at which the collider overlaps <paramref name="t"/>; MaxValue when none does.</summary>
    private int firstTouch(FieldTarget t, Vector2 start, Vector2 d, float step, int lastTick, float reach, SwingForecast forecast, int pressFrame)
    {
        if (reach <= 0) return int.MaxValue;
        if (t.isMouse)
        {
            for (int k = 1; k <= lastTick; k++)
            {
                int frame = forecast.tickAfter(pressFrame, k);
                var p = t.positionAfter(frame + 1, _frameSeconds);
                if (Vector2.DistanceSquared(start + d * (step * k), p) <= reach * reach) return k;
            }
            return int.MaxValue;
        }
        var rel = t.position - start;
        float along = Vector2.Dot(rel, d);
        float perp2 = rel.LengthSquared() - along * along;
        float r2 = reach * reach;
        if (perp2 > r2) return int.MaxValue;
        float half = MathF.Sqrt(r2 - perp2);
        int k0 = Math.Max(1, (int)MathF.Ceiling((along - half) / step));
        if (k0 > lastTick || k0 * step > along + half) return int.MaxValue;
        return k0;
    }
}
