using Vorgel.Engine;
using Vorgel.Game.Tests.Play;
using Vorgel.Game.Play;
using Vorgel.Game.Scenes;
using Vorgel.Game.Screens.Map;

namespace Vorgel.Game.Tests.Map;

/// <summary>
/// A Challenge or Battle stage on the play host, with its own small layout (one rock far from the claw), the
/// scene changes recorded instead of made, and shortcuts to the start and end panels. <c>beforeLoad</c> sets the
/// run's state (the items bought) after the launch state is reset and before the stage loads.
/// </summary>
internal sealed class ChallengePanelsHost : IDisposable
{
    public const int TARGET = 600;
    public const int SECONDS = 45;

    public ChallengePanelsHost(int stage, int maxLevel, bool battle = false, Action? beforeLoad = null, int width = 1280, int height = 720)
    {
        this.stage = stage;
        play = new PlayHost(width, height);
        play.texts["challenge/" + stage] = "bg1|{\"earningRequired\":" + TARGET + ",\"timerVal\":" + SECONDS + "}@5|7|-4|0|{}";
        StoredKeys.maxLevel.write(maxLevel);
        Config.onLoadScene = requested.Add;
        beforeLoad?.Invoke();
        if (battle)
        {
            Config.setBattleMode();
            Config.setCurrentLevel(stage);
            play.runtime.LoadSceneNow(ChallengeScene.NAME);
            play.stepFrame();
        }
        else
        {
            play.startChallenge(stage);
        }
    }

    public int stage { get; }
    public PlayHost play { get; }
    public List<string> requested { get; } = new();

    public GameManager gm => play.gm;
    public ChallengeStartPanel start => (Config.isBattleMode() ? gm.BattleGUIStart : gm.ChallengeGUIStart)!.GetComponent<ChallengeStartPanel>()!;
    public ChallengeEndPanel end => gm.ChallengeGUIEnd!.GetComponent<ChallengeEndPanel>()!;

    /// <summary>
    /// Ends the stage with <paramref name="dollars"/> as the controller does: the end panel comes up and, on a win,
    /// the next stage is unlocked before the result is given.
    /// </summary>
    public void finish(int dollars)
    {
        GameRuntime.Current = play.runtime;
        gm.ChallengeGUIStart!.SetActive(false);
        if (dollars > 0) gm.addDollar(dollars);
        bool win = dollars >= TARGET;
        gm.ChallengeGUIEnd!.SetActive(true);
        if (win) Config.maxLevel = stage + 1;
        end.setResult(win);
    }

    public static int lit(GameObject?[] stars) => stars.Count(s => s!.activeSelf);

    public void Dispose() => play.Dispose();
}
