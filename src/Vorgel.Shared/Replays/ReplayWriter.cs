using System.Globalization;
using System.Text;

namespace Vorgel.Shared.Replays;

/// <summary>
/// Builds a replay string: entries "time,dollars,rubies" joined by "|", the time with exactly one decimal digit,
/// closed by "time,END,END".
/// </summary>
public sealed class ReplayWriter
{
    private readonly StringBuilder _text = new();
    private bool _ended;

    public void add(float time, int dollars, int rubies)
    {
        if (_ended) throw new InvalidOperationException("the replay is already closed");
        separate();
        _text.Append(ReplayString.time(time)).Append(',')
            .Append(dollars.ToString(CultureInfo.InvariantCulture)).Append(',')
            .Append(rubies.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Writes the end marker; the string is complete afterwards.</summary>
    public string end(float time)
    {
        if (!_ended)
        {
            separate();
            _text.Append(ReplayString.time(time)).Append(',').Append(ReplayString.END).Append(',').Append(ReplayString.END);
            _ended = true;
        }
        return _text.ToString();
    }

    /// <summary>The text so far (without the end marker until <see cref="end"/>).</summary>
    public override string ToString() => _text.ToString();

    private void separate()
    {
        if (_text.Length > 0) _text.Append(ReplayString.ENTRY_SEPARATOR);
    }
}
