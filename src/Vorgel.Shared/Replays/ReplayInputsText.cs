/*
 * Converts a stage's inputs to a single line and back, refusing text that breaks the format.
 * Writing builds the line and then passes it through the reader, so the limits are checked in one
 * place for both directions. Reading settles length, version and field count first, then parses
 * each field, and hands the tick total to the action parser, which needs it as an upper bound.
 * Refusals while reading carry one exception type, which writing turns into an argument error. No
 * state is kept between calls.
 */
using System.Globalization;
using System.Text;

namespace Vorgel.Shared.Replays;

/// <summary>
/// The inputs of a stage as one line of text:
/// "version;stage;seed;boosts;dynamite,rocks,gold,diamonds,rubies;ticks;actions", the boosts as the sum of their
/// flags, the actions joined by "," each as its tick, its kind's letter and the argument where the kind has one
/// ("120s,300d,452k1,900c10"). Numbers are decimal digits without sign or leading zeros. The reader is strict: it
/// takes only what the writer writes, so one input has one text.
/// </summary>
public static class ReplayInputsText
{
    public const char FIELD_SEPARATOR = ';';
    /// <summary>
    /// Also parts the five start values. The two uses cannot clash, because the text is cut into
    /// fields before either list is split.
    /// </summary>
    public const char ACTION_SEPARATOR = ',';
    private const int FIELDS = 7;
    private const int START_VALUES = 5;

    /// <summary>Longest text <see cref="ReplayInputs.MAX_ACTIONS"/> actions can need.</summary>
    public const int MAX_LENGTH = 200 + ReplayInputs.MAX_ACTIONS * 16;

    /// <summary>The highest continue a text may hold, in seconds.</summary>
    public const int MAX_CONTINUE_SECONDS = 600;

    /// <summary>
    /// Must stay the mirror of kindOf: a kind with a letter here but none there makes write throw
    /// when it reads its text back. An undefined enum value throws ArgumentOutOfRangeException,
    /// itself an ArgumentException, so write's contract still holds.
    /// </summary>
    public static char letterOf(ReplayActionKind kind) => kind switch
    {
        ReplayActionKind.Shot => 's',
        ReplayActionKind.Dynamite => 'd',
        ReplayActionKind.Skill => 'k',
        ReplayActionKind.OfferBuy => 'b',
        ReplayActionKind.OfferClose => 'x',
        ReplayActionKind.Continue => 'c',
        ReplayActionKind.Pause => 'p',
        ReplayActionKind.Resume => 'r',
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not an action kind"),
    };

    private static ReplayActionKind? kindOf(char letter) => letter switch
    {
        's' => ReplayActionKind.Shot,
        'd' => ReplayActionKind.Dynamite,
        'k' => ReplayActionKind.Skill,
        'b' => ReplayActionKind.OfferBuy,
        'x' => ReplayActionKind.OfferClose,
        'c' => ReplayActionKind.Continue,
        'p' => ReplayActionKind.Pause,
        'r' => ReplayActionKind.Resume,
        _ => null,
    };

    /// <summary>The highest argument of a kind, or null when the kind takes none.</summary>
    private static int? maxArgument(ReplayActionKind kind) => kind switch
    {
        ReplayActionKind.Skill => 2,
        ReplayActionKind.Continue => MAX_CONTINUE_SECONDS,
        _ => null,
    };

    /// <summary>The text of <paramref name="inputs"/>; inputs the reader would refuse throw <see cref="ArgumentException"/>.</summary>
    public static string write(ReplayInputs inputs)
    {
        // The capacity is only an estimate; the builder grows when actions need more than 8
        // characters each.
        var text = new StringBuilder(64 + inputs.actions.Count * 8);
        // The field order is the format and has to match the positions read uses. Negative numbers
        // are not stopped here: they come out with a "-", which the read-back refuses.
        text.Append(number(inputs.version)).Append(FIELD_SEPARATOR)
            .Append(number(inputs.stage)).Append(FIELD_SEPARATOR)
            .Append(inputs.seed.ToString(CultureInfo.InvariantCulture)).Append(FIELD_SEPARATOR)
            .Append(number((int)inputs.start.boosts)).Append(FIELD_SEPARATOR)
            .Append(number(inputs.start.dynamite)).Append(ACTION_SEPARATOR)
            .Append(number(inputs.start.rockCharges)).Append(ACTION_SEPARATOR)
            .Append(number(inputs.start.goldCharges)).Append(ACTION_SEPARATOR)
            .Append(number(inputs.start.diamondCharges)).Append(ACTION_SEPARATOR)
            .Append(number(inputs.start.rubies)).Append(FIELD_SEPARATOR)
            .Append(number(inputs.ticks)).Append(FIELD_SEPARATOR);
        for (int i = 0; i < inputs.actions.Count; i++)
        {
            var a = inputs.actions[i];
            if (i > 0) text.Append(ACTION_SEPARATOR);
            text.Append(number(a.tick)).Append(letterOf(a.kind));
            // An argument of 0 is still written for kinds that take one, as in "452k0", since the
            // reader refuses an empty argument there.
            if (maxArgument(a.kind) != null) text.Append(number(a.argument));
        }
        string written = text.ToString();
        try
        {
            // Applies the reader's limits to the writer: tick order, tick and action maximums,
            // seed range and known boosts.
            var back = read(written);
            // Arguments of kinds that take none are not written; refuse them so nothing is lost silently.
            for (int i = 0; i < inputs.actions.Count; i++)
                if (back.actions[i] != inputs.actions[i]) throw new ReplayInputsFormatException($"action {i} has an argument its kind does not take");
        }
        catch (ReplayInputsFormatException e)
        {
            throw new ArgumentException("inputs that cannot be read back: " + e.Message, nameof(inputs), e);
        }
        return written;
    }

    /// <summary>Reads an inputs text; anything but what <see cref="write"/> gives throws <see cref="ReplayInputsFormatException"/>.</summary>
    public static ReplayInputs read(string? text)
    {
        if (string.IsNullOrEmpty(text)) throw fail("empty inputs");
        // Bounds the work before any scanning. The longest action the reader accepts, "216000c600"
        // with its comma, takes 11 characters, well within the 16 allowed for each.
        if (text.Length > MAX_LENGTH) throw fail("inputs too long");
        var all = text.AsSpan();
        int firstEnd = all.IndexOf(FIELD_SEPARATOR);
        var versionText = firstEnd < 0 ? all : all[..firstEnd];
        if (!tryWhole(versionText, out int version)) throw fail($"version '{versionText}' is not a whole number");
        // Checked ahead of the field count, so a text of another version is reported as such even
        // if its fields differ in number.
        if (version != ReplayInputs.VERSION) throw fail($"version {version} is not known");
        int fields = all.Count(FIELD_SEPARATOR) + 1;
        // The exact count matters because Split into ranges would leave any surplus fields joined
        // in the last range.
        if (fields != FIELDS) throw fail($"{fields} fields, needs {FIELDS}");

        Span<Range> parts = stackalloc Range[FIELDS];
        all.Split(parts, FIELD_SEPARATOR);
        int stage = whole(all[parts[1]], "stage");
        long seed = seedOf(all[parts[2]]);
        int boosts = whole(all[parts[3]], "boosts");
        // The flags fill the bits 1 to 32 without a gap, so every value from 0 to 63 is a valid
        // combination and one comparison is enough.
        if (boosts > (int)ReplayBoosts.All) throw fail($"boosts {boosts} holds an unknown flag");
        var start = startOf(all[parts[4]], (ReplayBoosts)boosts);
        int ticks = whole(all[parts[5]], "ticks");
        if (ticks > ReplayInputs.MAX_TICKS) throw fail($"ticks {ticks} beyond {ReplayInputs.MAX_TICKS}");
        var actions = actionsOf(all[parts[6]], ticks);
        return new ReplayInputs(version, stage, seed, start, actions, ticks);
    }

    private static long seedOf(ReadOnlySpan<char> s)
    {
        // Ten digits are enough for 4294967295. A larger ten-digit value such as 9999999999 still
        // fits a long, so it parses and is then refused by the range test.
        if (!canonicalDigits(s, 10) || !long.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out long seed) || seed > ReplayInputs.MAX_SEED)
            throw fail($"seed '{s}' is not a whole number up to {ReplayInputs.MAX_SEED}");
        return seed;
    }

    private static ReplayStart startOf(ReadOnlySpan<char> s, ReplayBoosts boosts)
    {
        int count = s.Count(ACTION_SEPARATOR) + 1;
        if (count != START_VALUES) throw fail($"start has {count} values, needs {START_VALUES}");
        Span<Range> parts = stackalloc Range[START_VALUES];
        s.Split(parts, ACTION_SEPARATOR);
        // The order must match write's. The values are all ints and the read-back compares only
        // actions, so swapping two of them would raise no error.
        return new ReplayStart(boosts,
            whole(s[parts[0]], "dynamite"), whole(s[parts[1]], "rock charges"), whole(s[parts[2]], "gold charges"),
            whole(s[parts[3]], "diamond charges"), whole(s[parts[4]], "rubies"));
    }

    private static List<ReplayAction> actionsOf(ReadOnlySpan<char> s, int ticks)
    {
        var actions = new List<ReplayAction>();
        // No actions are written as an empty field. Without this return, the split would give one
        // empty action, refused as having no kind.
        if (s.IsEmpty) return actions;
        int count = s.Count(ACTION_SEPARATOR) + 1;
        if (count > ReplayInputs.MAX_ACTIONS) throw fail($"more than {ReplayInputs.MAX_ACTIONS} actions");
        actions.Capacity = count;
        int lastTick = 0;
        int i = 0;
        foreach (var range in s.Split(ACTION_SEPARATOR))
        {
            var a = s[range];
            // The first non-digit is the kind's letter: in "452k1" it is at 3, giving tick 452,
            // kind 'k' and argument "1". A part starting with its letter leaves an empty tick,
            // which is refused.
            int letterAt = 0;
            while (letterAt < a.Length && char.IsAsciiDigit(a[letterAt])) letterAt++;
            if (letterAt == a.Length) throw fail($"action {i} '{a}' has no kind");
            if (!tryWhole(a[..letterAt], out int tick)) throw fail($"action {i}: tick '{a[..letterAt]}' is not a whole number");
            var kind = kindOf(a[letterAt]) ?? throw fail($"action {i}: kind '{a[letterAt]}' is not known");
            var argText = a[(letterAt + 1)..];
            int argument = 0;
            int? max = maxArgument(kind);
            if (max == null)
            {
                if (!argText.IsEmpty) throw fail($"action {i}: kind '{a[letterAt]}' takes no argument");
            }
            else if (!tryWhole(argText, out argument) || argument > max)
                throw fail($"action {i}: argument '{argText}' is not a whole number up to {max}");
            // Equal ticks are allowed, so several actions may share one, and their order in the
            // text is kept.
            if (tick < lastTick) throw fail($"action {i}: tick {tick} is before the one before it");
            if (tick > ticks) throw fail($"action {i}: tick {tick} is after the last tick {ticks}");
            actions.Add(new ReplayAction(tick, kind, argument));
            lastTick = tick;
            i++;
        }
        return actions;
    }

    private static int whole(ReadOnlySpan<char> s, string what) =>
        tryWhole(s, out int value) ? value : throw fail($"{what} '{s}' is not a whole number");

    private static bool tryWhole(ReadOnlySpan<char> s, out int value)
    {
        value = 0;
        // Ten digits can still exceed an int: "2147483648" passes the digit test and fails in
        // TryParse.
        return canonicalDigits(s, 10) && int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>Digits only, at most <paramref name="max"/>, and no leading zero but in "0" itself.</summary>
    private static bool canonicalDigits(ReadOnlySpan<char> s, int max)
    {
        if (s.Length == 0 || s.Length > max || (s[0] == '0' && s.Length > 1)) return false;
        foreach (char c in s)
            if (!char.IsAsciiDigit(c)) return false;
        return true;
    }

    private static string number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static ReplayInputsFormatException fail(string why) => new(why);
}
