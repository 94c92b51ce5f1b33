
namespace Vorgel.Game.Play;

/// <summary>What one skill takes off the field and what it pays: the sum of the taken objects, times its boost when bought.</summary>
public sealed class SkillSweep
{
    public static readonly SkillSweep rocks = new(0, [Config.TAG_ROCK], 2f);
    public static readonly SkillSweep gold = new(1, [Config.TAG_GOLD], 1.5f);
    public static readonly SkillSweep diamonds = new(2, [Config.TAG_DIAMOND, Config.TAG_MOUSE_DIAMOND], 1.5f);

    private readonly string[] _tags;
    private readonly float _boostedRate;

    private SkillSweep(int index, string[] tags, float boostedRate)
    {
        this.index = index;
        _tags = tags;
        _boostedRate = boostedRate;
    }

    /// <summary>The item index of the skill's charges and of its buy offer.</summary>
    public int index { get; }

    public bool takes(string tag) => Array.IndexOf(_tags, tag) >= 0;

    /// <summary>Dollars paid for the swept objects' sum, truncated after the boost.</summary>
    public int pay(int sum, bool boosted) => (int)(sum * (boosted ? _boostedRate : 1f));
}
