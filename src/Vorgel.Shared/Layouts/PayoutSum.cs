namespace Vorgel.Shared.Layouts;

/// <summary>Sums what a stage's objects pay into its <see cref="StagePayout"/>: the total, and the largest single gain.</summary>
internal sealed class PayoutSum
{
    private readonly Dictionary<string, decimal> _byKind = new(StringComparer.Ordinal);
    private decimal _total;
    private decimal _single;

    public void add((string tag, decimal pays) o)
    {
        _total += o.pays;
        _single = Math.Max(_single, o.pays);
        string kind = o.tag == "mousediamond" ? "diamond" : o.tag;
        _byKind[kind] = _byKind.GetValueOrDefault(kind) + o.pays;
    }

    /// <summary>A sweep pays a whole kind at once, so the largest gain is the richest kind or the richest object.</summary>
    public StagePayout bound()
    {
        decimal swept = _byKind.Count == 0 ? 0 : _byKind.Values.Max();
        return new StagePayout(clamp(Math.Ceiling(_total)), clamp(Math.Ceiling(Math.Max(_single, swept))));
    }

    private static int clamp(decimal value) => value >= int.MaxValue ? int.MaxValue : (int)value;
}
