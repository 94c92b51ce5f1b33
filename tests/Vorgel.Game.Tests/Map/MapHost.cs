using Vorgel.Engine;
using Vorgel.Engine.Hosting;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Map;

namespace Vorgel.Game.Tests.Map;

/// <summary>
/// The game's own scenes on the headless host, opened on an empty scene so a test can store the progress it
/// starts from before the map loads. Scene changes the map asks for are recorded, not made.
/// </summary>
internal sealed class MapHost : IDisposable
{
    private const string Nothing = "nothing";

    public MapHost()
    {
        host = HeadlessHost.Start(rt =>
        {
            rt.RegisterScene(new Scene(Nothing, _ => { }));
            GameSetup.Register(rt);
        }, Nothing);
        GameRuntime.Current = host.runtime;
        Config.onLoadScene = requested.Add;
    }

    public HeadlessHost host { get; }

    /// <summary>Scene names handed to the scene change, in order.</summary>
    public List<string> requested { get; } = new();

    public StageCanvasHandler map => StageCanvasHandler.instance ?? throw new InvalidOperationException("no map");

    public ScrollRect scroll => map.stageScrollRect!;

    /// <summary>Stores the highest unlocked stage and the stars of some stages, then opens the map and runs its first frame.</summary>
    public MapHost open(int maxLevel = 1, params (int stage, int stars)[] stars)
    {
        GameRuntime.Current = host.runtime;
        StoredKeys.maxLevel.write(maxLevel);
        foreach (var (stage, count) in stars) Config.setChallengeStar(stage, count);
        host.runtime.LoadSceneNow("stageselect");
        host.StepFrame();
        // The map's loading screen took the scene changes when it showed; the fixture records them instead.
        Config.onLoadScene = requested.Add;
        return this;
    }

    public StageButton button(int stage) =>
        host.Object("stageButton" + stage)?.GetComponent<StageButton>() ?? throw new InvalidOperationException("no button " + stage);

    public bool shown(string objectName) => host.Object(objectName)?.activeInHierarchy ?? false;

    /// <summary>How many of a stage's three stars are lit.</summary>
    public int starsShown(int stage) => Enumerable.Range(0, 3).Count(i => shown("star" + stage + "_" + i));

    /// <summary>Screen x of a widget's centre relative to the centre of the scroll view.</summary>
    public float offsetFromViewCentre(string objectName)
    {
        GameRuntime.Current = host.runtime;
        var canvas = Canvas.FindRoot(scroll.transform)!;
        var view = canvas.GetScreenRect(scroll.transform);
        var target = canvas.GetScreenRect(host.Object(objectName)!.transform);
        return target.center.X - view.center.X;
    }

    /// <summary>Screen rectangles of the content and the view, to see where the strip is drawn.</summary>
    public (ScreenRect content, ScreenRect view) frames()
    {
        GameRuntime.Current = host.runtime;
        var canvas = Canvas.FindRoot(scroll.transform)!;
        return (canvas.GetScreenRect(map.contentRect!), canvas.GetScreenRect(scroll.transform));
    }

    public void Dispose() => host.Dispose();
}
