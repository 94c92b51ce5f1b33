using System.Globalization;
using System.Text;
using Vorgel.Engine;
using Vorgel.Game.Core;
using Vorgel.Game.State;

namespace Vorgel.Levels.Ghosts;

/// <summary>
/// Writes a bot's battle as a replay string, watching the controller after every frame: the first entry when play
/// begins, one after every change of the dollars or the ruby balance, and the end marker when the game ends. Times, as the game's own recording clock counts them.
/// </summary>
public sealed class GhostRecorder
{
    private readonly StringBuilder _text = new();
    private float _startTime = -1;
    private int _dollars;
    private int _rubies;

    public bool ended { get; private set; }

    /// <summary>Dollars of the last entry before the end marker.</summary>
    public int finalDollars => _dollars;

    public string replay => ended ? _text.ToString() : throw new InvalidOperationException("the game has not ended");

    public void observe(GameManager gm)
    {
        if (ended) return;
        if (_startTime < 0)
        {
            if (!Component.Exists(Pod.instance) || !Pod.instance!.getIsWorkingStatus()) return;
            _startTime = Time.time;
            _rubies = Config.getRuby();
            add(0, "0", _rubies.ToString(CultureInfo.InvariantCulture));
            return;
        }
        int dollars = gm.getCurrentDollar(), rubies = Config.getRuby();
        if (dollars != _dollars || rubies != _rubies)
        {
            _dollars = dollars;
            _rubies = rubies;
            add(seconds(), dollars.ToString(CultureInfo.InvariantCulture), rubies.ToString(CultureInfo.InvariantCulture));
        }
        if (!gm.isEndedGame) return;
        add(seconds(), "END", "END");
        ended = true;
    }

    /// <summary>Game seconds since play began, in whole tenths (the game clock stops at time scale 0, as the recording does).</summary>
    private int seconds() => (int)((Time.time - _startTime) * 10 + 1e-3f);

    /// <param name="tenths">Time in tenths of a second.</param>
    private void add(int tenths, string dollars, string rubies)
    {
        if (_text.Length > 0) _text.Append('|');
        _text.Append((tenths / 10).ToString(CultureInfo.InvariantCulture)).Append('.').Append((tenths % 10).ToString(CultureInfo.InvariantCulture));
        _text.Append(',').Append(dollars).Append(',').Append(rubies);
    }
}
