using System.Globalization;
using System.Text;
using Vorgel.Engine;
using Vorgel.Game;

namespace Vorgel.Desktop.Hosting;

/// <summary>
/// --bench-walk: visits every scene in turn through the loading screen, a number of frames each, and prints
/// the longest frame of each visit and how long the loading picture stayed up while its textures were made.
/// </summary>
internal sealed class BenchWalk
{
    /// <summary>The walk: from the title through both modes' play, shop and map scenes, and back.</summary>
    public static readonly string[] Route = ["Title", "Classic", "ItemShop", "Challenge", "ItemShopChallenge", "stageselect", "Battle", "Title"];

    private readonly int _framesPerScene;
    private readonly List<(string scene, double longestMs, double waitMs, int frames)> _visits = new();
    private int _stop;
    private int _framesHere;
    private double _longest, _wait;
    private bool _firstFrame = true;

    public BenchWalk(int framesPerScene) => _framesPerScene = framesPerScene;

    public bool done => _stop >= Route.Length;

    /// <summary>Counts a frame of the scene showing; after enough of them, asks for the next scene of the route.</summary>
    public void Frame(GameRuntime runtime, double frameMs)
    {
        // The title's first frame comes before any scene change and is not a hitch between scenes.
        if (!_firstFrame) _longest = Math.Max(_longest, frameMs);
        _firstFrame = false;
        if (++_framesHere < _framesPerScene) return;
        _visits.Add((runtime.activeSceneName, _longest, _wait, _framesHere));
        _framesHere = 0;
        _longest = 0;
        _wait = 0;
        if (++_stop >= Route.Length) return;
        string next = Route[_stop];
        GameRuntime.Current = runtime;
        GameSetup.PrepareDirectStart(next);
        Config.loadScene(next);
    }

    /// <summary>Time the loading picture stayed up for the scene being entered.</summary>
    public void Waited(double ms) => _wait += ms;

    public string Report()
    {
        var ci = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        foreach (var (scene, longest, wait, frames) in _visits)
            text.AppendLine(string.Format(ci, "walk {0}: frames={1} longest={2:F1}ms textures_ahead={3:F1}ms", scene, frames, longest, wait));
        text.Append(string.Format(ci, "walk longest frame after the title's first: {0:F1}ms", _visits.Count == 0 ? 0 : _visits.Max(v => v.longestMs)));
        return text.ToString();
    }
}
