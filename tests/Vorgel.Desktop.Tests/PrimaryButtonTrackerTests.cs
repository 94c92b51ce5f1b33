using System.Numerics;
using Vorgel.Desktop.Input;
using Vorgel.Engine.Devices;

namespace Vorgel.Desktop.Tests;

public sealed class PrimaryButtonTrackerTests
{
    /// <summary>
    /// Each case is frames separated by '|'; within a frame, P is a press on the window, O a press elsewhere,
    /// R a release, F a lost focus. The result is what each frame reports: p pressed, r released, h still held.
    /// </summary>
    [Theory]
    [InlineData("PR", "pr")]
    [InlineData("P||R", "ph|h|r")]
    [InlineData("PRPR|", "pr|pr")]
    [InlineData("PRPRPR||", "pr|pr|pr")]
    [InlineData("P|RP|R", "ph|r|pr")]
    [InlineData("OR|P", "|ph")]
    [InlineData("P|F|R", "ph|r|")]
    [InlineData("R|PR", "|pr")]
    [InlineData("PP|R", "ph|r")]
    public void Every_press_and_release_counts_even_within_one_frame(string events, string expected)
    {
        var tracker = new PrimaryButtonTracker();
        var frame = new InputFrame();
        var seen = new List<string>();
        foreach (string step in events.Split('|'))
        {
            foreach (char e in step)
            {
                switch (e)
                {
                    case 'P': tracker.Press(onWindow: true, null); break;
                    case 'O': tracker.Press(onWindow: false, null); break;
                    case 'R': tracker.Release(); break;
                    case 'F': tracker.Cancel(); break;
                }
            }
            tracker.Apply(frame);
            seen.Add((frame.PrimaryPressed ? "p" : "") + (frame.PrimaryReleased ? "r" : "") + (frame.PrimaryHeld ? "h" : ""));
        }
        Assert.Equal(expected, string.Join("|", seen));
    }

    [Fact]
    public void A_press_brings_the_pointer_where_it_happened()
    {
        var tracker = new PrimaryButtonTracker();
        var frame = new InputFrame { Pointer = new Vector2(1, 1) };
        tracker.Press(onWindow: true, new Vector2(640, 318));
        tracker.Release();
        tracker.Apply(frame);
        Assert.Equal(new Vector2(640, 318), frame.Pointer);
    }
}
