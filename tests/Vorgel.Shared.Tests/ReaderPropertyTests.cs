/*
 * Throws random and damaged text at the replay, replay input and layout readers, and random valid
 * values at their writers. Each test has two halves: the first samples broken text and accepts
 * only a result or the format's own error, the second samples well-formed values and expects them
 * back unchanged after writing and reading. The damaged texts start from a valid one, so that many
 * samples get past the first checks of a reader.
 */
using CsCheck;
using Vorgel.Shared.Layouts;
using Vorgel.Shared.Replays;

namespace Vorgel.Shared.Tests;

/// <summary>
/// The text readers on random and damaged input: they throw nothing but their format's own error, and what the
/// writers write reads back the same.
/// </summary>
public sealed class ReaderPropertyTests
{
    /// <summary>A text with one to five edits: a character replaced, removed or put in, or a stretch repeated.</summary>
    private static Gen<string> damaged(string valid, string alphabet) =>
        Gen.Select(Gen.Int[0, 3], Gen.Int[0, valid.Length], Gen.Int[0, 12], Gen.Char[alphabet]).Array[1, 5].Select(edits =>
        {
            var text = new System.Text.StringBuilder(valid);
            foreach (var (kind, at, length, c) in edits)
            {
                // Positions were drawn for the undamaged text, and earlier removals may have made
                // it shorter, so they are held to the current length.
                int i = Math.Min(at, text.Length);
                // Kinds 0 and 1 have no character to act on at the very end; they fall through to
                // the default, which then repeats an empty stretch and changes nothing. Kind 3 on
                // "abcd" at 1 with length 2 gives "abcbcd".
                switch (kind)
                {
                    case 0 when i < text.Length: text[i] = c; break;
                    case 1 when i < text.Length: text.Remove(i, 1); break;
                    case 2: text.Insert(i, c); break;
                    default: text.Insert(i, text.ToString(i, Math.Min(length, text.Length - i))); break;
                }
            }
            return text.ToString();
        });

    private static Gen<string> anyText(string alphabet) => Gen.String[Gen.Char[alphabet], 0, 80];

    /// <summary>
    /// Includes a no-break space and an Arabic-Indic digit, which char.IsWhiteSpace and
    /// char.IsDigit accept, to catch a reader that is too lenient.
    /// </summary>
    private const string REPLAY_CHARS = "0123456789.,|-+eENDN \u00A0\u0661";

    /// <summary>
    /// Times are running sums of tenths, so they never go back: steps of 5, 0 and 12 give 0.5, 0.5
    /// and 1.7. ToArray is needed because the lambda changes the sum, and a second enumeration
    /// would count on from the old total.
    /// </summary>
    private static readonly Gen<ReplayEntry[]> Entries =
        Gen.Select(Gen.Int[0, 50], Gen.Int[0, 100_000], Gen.Int[0, 100_000]).Array[0, 20].Select(steps =>
        {
            int tenths = 0;
            return steps.Select(s => new ReplayEntry((tenths += s.Item1) / 10f, s.Item2, s.Item3)).ToArray();
        });

    [Fact]
    public void A_replay_string_reads_or_names_its_fault_and_reads_back_what_is_written()
    {
        string valid = ReplayString.write([new(0, 0, 5), new(3.5f, 150, 5), new(40, 2000, 3)], 60.5f);
        Gen.OneOf(anyText(REPLAY_CHARS), damaged(valid, REPLAY_CHARS)).Sample(text =>
        {
            var replay = ReplayString.tryParse(text, out string error);
            if (replay == null) return error.Length > 0;
            // Compares the values after a second reading, not the two texts, so the reader may
            // accept a spelling that the writer wouldn't produce.
            var again = ReplayString.tryParse(ReplayString.write(replay.entries, replay.endTime), out _);
            return again != null && again.entries.SequenceEqual(replay.entries) && again.endTime == replay.endTime;
        }, iter: 2000);

        Gen.Select(Entries, Gen.Int[0, 50]).Sample(t =>
        {
            var (entries, extra) = t;
            // The end lies 0 to 5 seconds after the last entry, never before it. Rounding brings
            // the float time back to whole tenths: a last time of 1.7 with 3 extra gives 20
            // tenths, so 2.0. With no entries it counts from 0.
            float end = ((entries.Length == 0 ? 0 : (int)Math.Round(entries[^1].time * 10)) + extra) / 10f;
            var replay = ReplayString.tryParse(ReplayString.write(entries, end), out string error);
            Assert.True(replay != null, error);
            Assert.Equal(entries, replay.entries);
            Assert.Equal(end, replay.endTime);
        });
    }

    /// <summary>
    /// The ticks are drawn before the actions so that no action lies past the end, and the actions
    /// are then sorted because the writer refuses falling ticks. Both possible arguments are drawn
    /// for each action, but only the one that fits its kind is used: 0 to 2 for a skill, at least 1
    /// for a continue, and 0 for the rest.
    /// </summary>
    private static readonly Gen<ReplayInputs> Inputs =
        from stage in Gen.Int[1, 200]
        from seed in Gen.Long[0, ReplayInputs.MAX_SEED]
        from boosts in Gen.Int[0, (int)ReplayBoosts.All]
        from start in Gen.Int[0, 1_000_000].Array[5]
        from ticks in Gen.Int[0, ReplayInputs.MAX_TICKS]
        from actions in Gen.Select(Gen.Int[0, ticks], Gen.Enum<ReplayActionKind>(), Gen.Int[0, 2], Gen.Int[1, ReplayInputsText.MAX_CONTINUE_SECONDS]).Array[0, 30]
        select new ReplayInputs(ReplayInputs.VERSION, stage, seed, new ReplayStart((ReplayBoosts)boosts, start[0], start[1], start[2], start[3], start[4]),
            actions.OrderBy(a => a.Item1).Select(a => new ReplayAction(a.Item1, a.Item2, a.Item2 switch
            {
                ReplayActionKind.Skill => a.Item3,
                ReplayActionKind.Continue => a.Item4,
                _ => 0,
            })).ToList(), ticks);

    [Fact]
    public void Replay_inputs_read_only_what_the_writer_writes_and_back_the_same()
    {
        const string INPUT_CHARS = "0123456789;,sdkbxcpr-+ \u0663";
        Inputs.Sample(inputs =>
        {
            var back = ReplayInputsText.read(ReplayInputsText.write(inputs));
            Assert.Equal((inputs.version, inputs.stage, inputs.seed, inputs.start, inputs.ticks), (back.version, back.stage, back.seed, back.start, back.ticks));
            Assert.Equal(inputs.actions, back.actions);
        });

        string valid = ReplayInputsText.write(new ReplayInputs(ReplayInputs.VERSION, 7, 4_000_000_000, new ReplayStart(ReplayBoosts.Gold, 2, 1, 0, 3, 120),
            [new(120, ReplayActionKind.Shot), new(300, ReplayActionKind.Dynamite), new(452, ReplayActionKind.Skill, 1), new(900, ReplayActionKind.Continue, 10)], 3600));
        Gen.OneOf(anyText(INPUT_CHARS), damaged(valid, INPUT_CHARS)).Sample(text =>
        {
            ReplayInputs read;
            // Only the format's own exception counts as a refusal; another type escapes and fails
            // the sample.
            try { read = ReplayInputsText.read(text); }
            catch (ReplayInputsFormatException) { return true; }
            // One input has one text: whatever is read is what the writer makes of it.
            return ReplayInputsText.write(read) == text;
        }, iter: 2000);
    }

    [Fact]
    public void A_layout_reads_or_names_its_fault_and_reads_back_what_is_written()
    {
        string shipped = StageResources.load(StageResources.challengePath(1))!;
        var (background, settingJson) = LayoutText.challengeHeader(LayoutText.parts(shipped));
        const string LAYOUT_CHARS = "0123456789.-|@{}\":,eE abx";
        // The shipped text is cut to 600 characters at most, so it may already end inside an
        // object before it is damaged. The result isn't looked at: the test fails only on an
        // exception other than LayoutFormatException.
        damaged(shipped[..Math.Min(shipped.Length, 600)], LAYOUT_CHARS).Sample(text =>
        {
            try { ChallengeLayout.parse(text, templateCount: 40); }
            catch (LayoutFormatException) { }
        }, iter: 2000);

        // Template numbers stop at 39 because the parser is told that there are 40. The header of
        // shipped stage 1 is reused, so only the objects vary.
        var placements = Gen.Select(Gen.Int[0, 39], Gen.Decimal[-10_000m, 10_000m], Gen.Decimal[-10_000m, 10_000m], Gen.Decimal[-100m, 100m], Gen.Bool)
            .Select(p => new LayoutPlacement(p.Item1, Math.Round(p.Item2, 4), Math.Round(p.Item3, 4), Math.Round(p.Item4, 2), p.Item5 ? "{\"value\":5}" : null))
            .Array[0, 20];
        placements.Sample(objects =>
        {
            var back = ChallengeLayout.parse(LayoutText.challenge(background, settingJson, objects), templateCount: 40);
            Assert.Equal(objects, back.objects);
            Assert.Equal(background, back.background);
        });
    }
}
