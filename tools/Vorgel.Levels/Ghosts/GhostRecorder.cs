using Vorgel.Engine;
using Vorgel.Shared.Replays;
using Vorgel.Game.Play;
using Vorgel.Game.Services.Online;

namespace Vorgel.Levels.Ghosts;

/// <summary>
/// Writes a bot's battle as a replay string, watching the controller after every frame: the first entry when play
/// begins, one after every change of the dollars or the ruby balance, and the end marker when the game ends. Times
/// are game seconds since play began in whole tenths, as the game's own recording clock counts them.
/// </summary>
public sealed class GhostRecorder
{
    private readonly ReplayWriter _writer = new();
    private float _startTime = -1;
    private int _dollars;
    private int _rubies;
    private string? _replay;

    public bool ended => _replay != null;

    public string replay => _replay ?? throw new InvalidOperationException("the game has not ended");

    /// <summary>The replay string the game's own recorder wrote, for the same battle.</summary>
    public string? gameReplay { get; private set; }

    /// <summary>The inputs the game recorded, in their text.</summary>
    public ReplayInputs? inputs { get; private set; }

    public void observe(GameManager gm)
    {
        if (ended) return;
        if (_startTime < 0)
        {
            if (!Component.Exists(Pod.instance) || !Pod.instance!.getIsWorkingStatus()) return;
            _startTime = Time.time;
            _rubies = Config.getRuby();
            _writer.add(0, 0, _rubies);
            return;
        }
        int dollars = gm.getCurrentDollar(), rubies = Config.getRuby();
        if (dollars != _dollars || rubies != _rubies)
        {
            _dollars = dollars;
            _rubies = rubies;
            _writer.add(seconds(), dollars, rubies);
        }
        if (!gm.isEndedGame) return;
        _replay = _writer.end(seconds());
        gameReplay = GameRecorder.instance?.recordedData;
        inputs = GameRecorder.instance?.recordedInputs;
    }

    /// <summary>The game clock stops at time scale 0, and so does the recording.</summary>
    private float seconds() => (int)((Time.time - _startTime) * 10 + 1e-3f) / 10f;
}
