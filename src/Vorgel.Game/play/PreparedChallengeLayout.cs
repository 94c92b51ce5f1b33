using System.Numerics;
using System.Runtime.CompilerServices;
using Vorgel.Shared.Layouts;

namespace Vorgel.Game.Play;

/// <summary>
/// A Challenge or Battle layout text read whole, kept with the text it was read from (the shipped texts hand out
/// one string per stage) so a stage played again does not read its text again. A format fault is kept too, with
/// what was read before it, so the loader stops at the same place a fresh read would.
/// </summary>
internal sealed class PreparedChallengeLayout
{
    private static readonly ConditionalWeakTable<string, PreparedChallengeLayout> Kept = new();

    /// <summary>One object part: where it goes, what it is made from, and the values written over it.</summary>
    public sealed record Placement(int partIndex, int templateIndex, Vector3 position, PreparedJson? json)
    {
        public static Placement of(LayoutPlacement read, int partIndex) =>
            new(partIndex, read.templateIndex, read.position, read.json == null ? null : new PreparedJson(read.json));
    }

    private PreparedChallengeLayout(int templateCount) => this.templateCount = templateCount;

    public int templateCount { get; }

    /// <summary>Why the header could not be read; nothing else was read then.</summary>
    public string? headerFault { get; private init; }
    public string background { get; private init; } = "";
    public PreparedJson? setting { get; private init; }
    public IReadOnlyList<Placement> objects { get; private init; } = [];
    /// <summary>Why the part after <see cref="objects"/> could not be read, or null when every part was.</summary>
    public string? objectFault { get; private init; }

    public static PreparedChallengeLayout of(string text, int templateCount)
    {
        if (Kept.TryGetValue(text, out var kept) && kept.templateCount == templateCount) return kept;
        var layout = read(text, templateCount);
        Kept.AddOrUpdate(text, layout);
        return layout;
    }

    private static PreparedChallengeLayout read(string text, int templateCount)
    {
        var parts = LayoutText.parts(text);
        string background, settingJson;
        try { (background, settingJson) = LayoutText.challengeHeader(parts); }
        catch (LayoutFormatException e) { return new PreparedChallengeLayout(templateCount) { headerFault = e.Message }; }
        var objects = new List<Placement>(parts.Length - 1);
        string? fault = null;
        for (int i = 1; i < parts.Length; i++)
        {
            LayoutPlacement p;
            try { p = LayoutText.placement(parts, i, templateCount); }
            catch (LayoutFormatException e) { fault = e.Message; break; }
            objects.Add(Placement.of(p, i));
        }
        return new PreparedChallengeLayout(templateCount)
        {
            background = background, setting = new PreparedJson(settingJson), objects = objects, objectFault = fault,
        };
    }
}
