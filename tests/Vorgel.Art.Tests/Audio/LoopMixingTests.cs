using Vorgel.Art.Audio.Sequencing;
using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Tests.Audio;

public class LoopMixingTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_effect_run_in_place_gives_what_it_gives_into_a_new_buffer(bool loop)
    {
        var input = new float[4000];
        input[3900] = 1f;
        input[10] = -0.5f;
        var expected = LoopMixing.Process(input, new FeedbackDelay(300, 0.5, 3000, 44100).Process, loop, 2000);

        LoopMixing.Process(input, new FeedbackDelay(300, 0.5, 3000, 44100).Process, loop, 2000, input);

        Assert.Equal(expected, input);
        // The warm-up carries the echo of the hit near the end round to the start of a loop.
        Assert.Equal(loop, expected[150..260].Any(s => s != 0));
    }
}
