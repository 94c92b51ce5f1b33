/*
 * Renders all cues on the first Get and hands out the same clips from then on, while the theory
 * lists read only cue names and start no rendering.
 */
using System.Collections.Concurrent;
using Vorgel.Art.Audio;

namespace Vorgel.Art.Tests.Audio;

/// <summary>Every cue rendered once per test run, in parallel, shared by all audio tests.</summary>
internal static class RenderedCues
{
    /// <summary>
    /// Lazy lets one thread render while others wait, and rethrows a failed render on each later
    /// Get.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, Clip>> Clips = new(() =>
    {
        var clips = new ConcurrentDictionary<string, Clip>();
        Parallel.ForEach(CueNames.All, cue => clips[cue] = SoundBank.Render(cue));
        return clips;
    });

    public static Clip Get(string cue) => Clips.Value[cue];

    public static TheoryData<string> All() => [.. CueNames.All];

    public static TheoryData<string> Effects() => [.. CueNames.Effects];

    public static TheoryData<string> Music() => [.. CueNames.Music];

    public static TheoryData<string> Loops() => [.. CueNames.Music, CueNames.PullUp];
}
